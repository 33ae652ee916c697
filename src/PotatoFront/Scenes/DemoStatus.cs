using PotatoFront.Platform;
namespace PotatoFront.Scenes;

/// <summary>Keeps the demo panel's status line up to date with the gate and the button.</summary>
public sealed class DemoStatus : Behaviour
{
    public Text? label;
    public DemoContactTint? gate;
    public int clicks;
    public string playerName = "";
    private int shownContacts = -1;
    private int shownClicks = -1;
    private string shownName = "";

    public override void Update()
    {
        var contacts = gate?.contacts ?? 0;
        if (label is null || contacts == shownContacts && clicks == shownClicks && playerName == shownName)
        {
            return;
        }

        (shownContacts, shownClicks, shownName) = (contacts, clicks, playerName);
        var who = playerName.Length > 0 ? $"Hello, {playerName}! " : "";
        label.text = $"{who}Gate passes: {contacts} · Clicks: {clicks}";
    }
}
