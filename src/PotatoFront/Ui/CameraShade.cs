using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// A see-through veil over a menu whose picture hides the camera's background: it takes that background's colour,
/// so the player's theme colour still dresses the screen.
/// </summary>
public class CameraShade : Behaviour
{
    public float alpha = 0.35f;

    // On start, after the theme loader has set the camera's colour on load.
    public override void Start()
    {
        if (GetComponent<Image>() is not { } veil || Camera.main is not { } camera)
        {
            return;
        }
        var c = camera.backgroundColor;
        veil.color = new Color(c.r, c.g, c.b, alpha);
    }
}
