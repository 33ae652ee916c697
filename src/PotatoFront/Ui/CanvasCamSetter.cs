using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>Gives its canvas the scene's camera, which is made with the scene rather than with the canvas.</summary>
public class CanvasCamSetter : Behaviour
{
    public override void Awake()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.worldCamera = FindObjectOfType<Camera>();
        }
    }
}
