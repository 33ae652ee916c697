using System.Collections;
using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>Glides back and forth between two points, resting at each end, under a timed routine.</summary>
public sealed class DemoMover : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float travelSeconds = 1.5f;
    public float restSeconds = 0.4f;

    public override void Start()
    {
        transform.position = from;
        StartCoroutine(Patrol());
    }

    private IEnumerator Patrol()
    {
        while (true)
        {
            yield return Glide(from, to);
            yield return new WaitForSeconds(restSeconds);
            yield return Glide(to, from);
            yield return new WaitForSeconds(restSeconds);
        }
    }

    private IEnumerator Glide(Vector3 start, Vector3 end)
    {
        for (var t = 0f; t < travelSeconds; t += Time.deltaTime)
        {
            // Ease in and out so the stops read as deliberate.
            var f = Mathf.Clamp01(t / travelSeconds);
            transform.position = Vector3.Lerp(start, end, f * f * (3f - 2f * f));
            yield return null;
        }

        transform.position = end;
    }
}
