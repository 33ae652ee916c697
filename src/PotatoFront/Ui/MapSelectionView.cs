using PotatoFront.Localisation;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The map selection's two views: the game's own maps, filed by difficulty, and the player's own under their
/// heading. The view chosen holds while the game runs, so an import or a return lands where the player was.
/// </summary>
public class MapSelectionView : Behaviour
{
    public const string ShippedTitle = "Choose a Map";
    public const string CustomTitle = "Your Maps";
    public const string ShowCustom = "Your Maps";
    public const string ShowShipped = "Game Maps";

    /// <summary>What the game's own maps' view is made of: their cards and the difficulty choice.</summary>
    public GameObject[] shipped = [];
    public GameObject? custom;
    public Text? title;
    public Text? caption;

    public override void Start() => Show(Choice.Of(Engine.Current).custom);

    public void Toggle() => Show(!Choice.Of(Engine.Current).custom);

    public void Show(bool showCustom)
    {
        Choice.Of(Engine.Current).custom = showCustom;
        foreach (var part in shipped) part.SetActive(!showCustom);
        custom?.SetActive(showCustom);
        if (title != null) title.text = Localised.Text(showCustom ? CustomTitle : ShippedTitle);
        if (caption != null) caption.text = Localised.Text(showCustom ? ShowShipped : ShowCustom);
    }

    /// <summary>The view last chosen, per engine.</summary>
    public sealed class Choice
    {
        public bool custom;

        public static Choice Of(Engine engine) => engine.Services.GetOrCreate<Choice>();
    }
}
