using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>Rockets of every kind flying the backdrop map's route behind the main menu, for show only.</summary>
public class MenuParade : Behaviour
{
    public Vector3[] route = Array.Empty<Vector3>();
    public Sprite[] rockets = Array.Empty<Sprite>();
    public float interval = 1.1f;
    public float speed = 2.2f;
    public Vector2 size = new(0.86f, 0.43f);

    readonly List<(Transform body, int next)> flying = new();
    float untilNext;
    int launched;

    public override void Update()
    {
        untilNext -= Time.deltaTime;
        if (untilNext <= 0 && route.Length > 1 && rockets.Length > 0)
        {
            untilNext = interval;
            Launch();
        }
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            Fly(i);
        }
    }

    void Launch()
    {
        var rocket = new GameObject("Parade Rocket");
        rocket.transform.position = route[0];
        var picture = rocket.AddComponent<SpriteRenderer>();
        picture.sprite = rockets[launched % rockets.Length];
        picture.sortingOrder = launched;
        launched++;
        flying.Add((rocket.transform, 1));
    }

    void Fly(int i)
    {
        var (body, next) = flying[i];
        var target = route[next];
        body.position = Route2D.MoveTowards(body.position, target, speed * Time.deltaTime);
        body.rotation = Route2D.Angle(body.position, target);
        if (Route2D.Distance(body.position, target) > 0.02f)
        {
            return;
        }
        if (next + 1 < route.Length)
        {
            flying[i] = (body, next + 1);
            return;
        }
        Destroy(body.gameObject);
        flying.RemoveAt(i);
    }
}
