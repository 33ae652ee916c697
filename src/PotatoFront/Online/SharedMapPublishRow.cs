using PotatoFront.Backend.Client;
using PotatoFront.CustomMaps;
using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>One of the player's maps on the publish panel: its name, whether it is shared, and the button for the next step.</summary>
public sealed class SharedMapPublishRow : Behaviour
{
    [Phrase] public const string IsShared = "Shared · players: {0}";
    [Phrase] public const string NotShared = "Only on this computer";
    [Phrase] public const string Asking = "Asking the server...";
    [Phrase] public const string PublishCaption = "Publish";
    [Phrase] public const string UnpublishCaption = "Unpublish";

    public static readonly Color PublishColour = new(0.26f, 0.63f, 0.28f);
    public static readonly Color UnpublishColour = new(0.8f, 0.3f, 0.27f);

    public Text? title;
    public Text? state;
    public Button? button;
    public SharedMapPublisher? publisher;
    public CustomMap? map;
    public SharedMap? shared;

    public void Show(CustomMap? shown, SharedMap? online, bool known)
    {
        (map, shared) = (shown, online);
        gameObject.SetActive(shown is not null);
        if (shown is null) return;
        title!.text = shown.map.name;
        state!.text = !known ? Localised.Text(Asking) : online is null ? Localised.Text(NotShared) : Localised.Format(IsShared, online.Plays);
        button!.interactable = known;
        ((Image)button.targetGraphic!).color = online is null ? PublishColour : UnpublishColour;
        button.GetComponentInChildren<Text>(includeInactive: true)!.text = Localised.Text(online is null ? PublishCaption : UnpublishCaption);
    }

    public void Press()
    {
        if (!IsAlive(publisher) || map is null) return;
        if (shared is null) publisher!.Publish(map);
        else publisher!.Unpublish(shared);
    }
}
