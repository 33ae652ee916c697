using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>Marks the rocket type on show: its button in the bright colour, the others dimmed.</summary>
public class TypeButtonsLook : Behaviour
{
    public RocketInfo? info;
    public Image[] buttons = [];
    public Color chosen = new(0.2f, 0.47f, 0.86f);
    public Color other = new(0.26f, 0.31f, 0.4f);

    public override void LateUpdate()
    {
        if (info == null)
        {
            return;
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].color = i == info.typeIndex ? chosen : other;
        }
    }
}
