using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>The speaker's name over the dialogue box, following the line on screen.</summary>
public class DialogueNameTag : Behaviour
{
    public Text? label;

    TacticalSelector? selector;

    public override void Start() => selector = FindObjectOfType<TacticalSelector>();

    public override void LateUpdate()
    {
        var name = selector?.CurrentLine is { } line ? Localised.Text(line.ballName) : null;
        if (label is not null && name is not null && label.text != name)
        {
            label.text = name;
        }
    }
}
