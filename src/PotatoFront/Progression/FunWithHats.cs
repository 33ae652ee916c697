using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Progression;

/// <summary>
/// A hat on the shop's countryball that can be knocked off or picked up and thrown with the pointer; once it
/// falls to <see cref="boundary"/> it is gone for the rest of the visit.
/// </summary>
public class FunWithHats : Behaviour
{
    public GameObject? Hat;
    public int boundary = -6;

    /// <summary>How near the hat's centre, in world units, a press picks it up.</summary>
    public float grabRadius = 0.6f;

    public override void Update()
    {
        if (transform.position.Y <= boundary)
        {
            if (Hat is not null) Destroy(Hat);
            return;
        }
        Drag();
    }

    /// <summary>Knocks the hat off: it falls, with a little hop and a spin.</summary>
    public void HatFun()
    {
        var body = Body();
        if (body is null) return;
        body.bodyType = RigidbodyType2D.Dynamic;
        body.velocity = new Vector2(1.6f, 4.5f);
        body.angularVelocity = -220f;
    }

    void Drag()
    {
        var camera = Camera.main;
        if (camera is null || !IsAlive(Hat)) return;
        var body = Hat!.GetComponent<Rigidbody2D>();
        var pointer = camera.ScreenToWorldPoint(Input.mousePosition);
        var at = new Vector2(pointer.X, pointer.Y);
        if (Input.GetMouseButtonDown(0))
        {
            var p = Hat.transform.position;
            if (Vector2.Distance(at, new Vector2(p.X, p.Y)) <= grabRadius)
            {
                body = Body();
                body!.bodyType = RigidbodyType2D.Dynamic;
                body.BeginDrag();
            }
        }
        if (body is null || !body.isDragged) return;
        if (Input.GetMouseButton(0)) body.DragTo(at);
        else body.EndDrag();
    }

    Rigidbody2D? Body()
    {
        if (!IsAlive(Hat)) return null;
        return Hat!.GetComponent<Rigidbody2D>() ?? Hat.AddComponent<Rigidbody2D>();
    }
}
