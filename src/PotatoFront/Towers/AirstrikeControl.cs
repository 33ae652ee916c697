using System.Globalization;
using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
namespace PotatoFront.Towers;

/// <summary>
/// The airstrike control's look: its price, greyed while the player cannot pay it, and while a paid strike waits
/// a "tap the map" state with a sight that follows the pointer over the map.
/// </summary>
public class AirstrikeControl : Behaviour
{
    [Phrase] public const string Ready = "Airstrike";
    [Phrase] public const string Waiting = "Tap the map";

    public PowerupManager? manager;
    public float price;
    public Image? face;
    public Text? caption;
    public Text? priceText;
    public GameObject? waitingHint;
    public GameObject[] priceLine = [];
    public GameObject? sight;

    public Color readyColour = new(0.2f, 0.47f, 0.86f);
    public Color waitingColour = new(0.9f, 0.33f, 0.2f);
    public Color greyColour = new(0.38f, 0.41f, 0.47f);

    bool shown;
    int state = -1;

    public override void Start()
    {
        if (priceText != null)
        {
            priceText.text = price.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The control's press: the price comes from the control, as the purchase asks.</summary>
    public void Buy() => manager?.StartStrikeCall(price);

    public override void Update()
    {
        var waiting = manager != null && manager.callingStrike;
        var affordable = IsAlive(Shop.instance) && Shop.instance!.potato >= price;
        var now = waiting ? 2 : affordable ? 1 : 0;
        if (now != state)
        {
            state = now;
            Show(waiting, affordable);
        }
        if (face != null && waiting)
        {
            // A slow pulse, so the waiting strike is not forgotten.
            var glow = 0.85f + 0.15f * MathF.Sin(Time.unscaledTime * 6);
            face.color = new Color(waitingColour.r * glow, waitingColour.g * glow, waitingColour.b * glow);
        }
        Aim(waiting);
    }

    void Show(bool waiting, bool affordable)
    {
        if (face != null)
        {
            face.color = waiting ? waitingColour : affordable ? readyColour : greyColour;
        }
        if (caption != null)
        {
            caption.text = Localisation.LocalisationLoader.Translate(waiting ? Waiting : Ready);
            caption.color = waiting || affordable ? Color.white : new Color(0.78f, 0.8f, 0.84f);
        }
        if (priceText != null)
        {
            priceText.color = PriceCue.Figure(!affordable && !waiting, new Color(1f, 0.84f, 0.35f), new Color(0.95f, 0.45f, 0.4f));
        }
        foreach (var part in priceLine) PriceCue.Show(part.GetComponent<Image>(), !affordable && !waiting);
        waitingHint?.SetActive(waiting);
        foreach (var part in priceLine)
        {
            part.SetActive(!waiting);
        }
    }

    void Aim(bool waiting)
    {
        if (sight == null || (!waiting && !shown))
        {
            return;
        }
        var cam = Camera.main;
        var on = waiting && cam != null && Time.timeScale != 0;
        if (on != shown)
        {
            shown = on;
            sight.SetActive(on);
        }
        if (on)
        {
            var world = cam!.ScreenToWorldPoint(Input.mousePosition);
            sight.transform.position = new Vector3(world.X, world.Y, 0);
        }
    }
}
