using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Scenes;

/// <summary>
/// Keeps the shop's hat ball just right of the button that knocks its hat off, whatever the window's shape: the
/// ball lives in the world, the button on the canvas, and a narrow window brings the canvas's right edge in.
/// </summary>
public class HatCorner : Behaviour
{
    public RectTransform? button;
    public GameObject? hat;

    /// <summary>From the button's right edge to the ball's centre, in world units.</summary>
    public float gap = 0.92f;

    /// <summary>Where the hat sits on the ball, measured from the ball's centre.</summary>
    public Vector2 hatOffset = new(0.04f, 0.85f);

    public override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera is null || button is null) return;
        var edge = camera.ScreenToWorldPoint(new Vector3(button.ScreenRect.xMax, 0, 0)).X;
        var p = transform.position;
        transform.position = new Vector3(edge + gap, p.Y, p.Z);
        // Once knocked off or picked up, the hat is the player's to throw about.
        if (!IsAlive(hat) || hat!.GetComponent<Rigidbody2D>() != null) return;
        hat.transform.position = new Vector3(edge + gap + hatOffset.X, p.Y + hatOffset.Y, hat.transform.position.Z);
    }
}
