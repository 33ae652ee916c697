using PotatoFront.Platform;
namespace PotatoFront.Online;

/// <summary>The small label with the running version.</summary>
public class VersionText : Behaviour
{
    Text? label;

    public override void Awake() => label = GetComponent<Text>();

    public override void Update()
    {
        if (label != null) label.text = Application.version;
    }
}
