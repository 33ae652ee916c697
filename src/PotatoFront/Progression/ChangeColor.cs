using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// A colour swatch: picking it tints its target (a picture: the pattern colour; a camera: the background colour)
/// and stores the colour. A swatch with a <see cref="ColorBuyManager"/> is bought once first.
/// </summary>
public class ChangeColor : Behaviour
{
    [Phrase] public const string Bought = "Color bought successfully";

    public GameObject? target;

    public override void Awake()
    {
        if (target is null) target = Camera.main?.gameObject;
        if (target is null) return;
        if (ThemeColors.HasImage(target))
        {
            if (!Prefs.HasKey(PrefKeys.PatternColor)) Prefs.SetString(PrefKeys.PatternColor, ThemeColors.ToHex(ThemeColors.ImageColor(target)));
            else if (ThemeColors.TryRead(PrefKeys.PatternColor, out var pattern)) ThemeColors.Tint(target, pattern);
        }
        if (target.GetComponent<Camera>() is { } camera)
        {
            if (!Prefs.HasKey(PrefKeys.CameraColor)) Prefs.SetString(PrefKeys.CameraColor, ThemeColors.ToHex(camera.backgroundColor));
            else if (ThemeColors.TryRead(PrefKeys.CameraColor, out var background)) camera.backgroundColor = background;
        }
    }

    public override void OnEnable()
    {
        if (!IsBought())
        {
            SetLabel("2 Coins");
            return;
        }
        if (transform.childCount > 0) SetLabel("");
    }

    public void Change()
    {
        if (!IsBought())
        {
            var balance = DataManager.LoadCoins();
            if (balance is null || balance.coins < ColorBuyManager.Price)
            {
                Toast.Instance?.Show(SkinEquip.NoCoins, 2);
                return;
            }
            DataManager.SaveCoins(balance.coins - ColorBuyManager.Price);
            Prefs.SetInt(BoughtKey(), 0);
            SetLabel("");
            Toast.Instance?.Show(Bought, 2);
        }
        var colour = GetComponent<Image>()?.color ?? Color.white;
        if (target is not null && ThemeColors.HasImage(target))
        {
            ThemeColors.Tint(target, colour);
            Prefs.SetString(PrefKeys.PatternColor, ThemeColors.ToHex(colour));
        }
        else if (target?.GetComponent<Camera>() is { } camera)
        {
            camera.backgroundColor = colour;
            Prefs.SetString(PrefKeys.CameraColor, ThemeColors.ToHex(colour));
        }
        Achievements.Unlock("achievement_man_of_style");
        Debug.Log("achieved");
    }

    public bool IsBought() => GetComponent<ColorBuyManager>() is null || Prefs.HasKey(BoughtKey());

    string BoughtKey() => PrefKeys.ColorBought(gameObject.name, transform.parent?.gameObject.name ?? "");

    void SetLabel(string text)
    {
        var label = GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.text = text;
    }
}
