using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// A card about the countryball under the pointer in the roster or the pre-match pick: its name, kind, main
/// numbers and description. It shows once the pointer rests on an item for a moment, and stays beside it, above the
/// roster or below the pick. A touch screen has no resting pointer: there a finger held on an item for
/// <see cref="longPress"/> shows the card instead of choosing the item, and the card stays until the next touch.
/// </summary>
public class RosterCard : Behaviour
{
    public GameObject? card;
    public Text? title;
    public Text? kind;
    public Text? numbers;
    public Text? description;
    /// <summary>The game's content: the cards read the same countryball records as every other screen.</summary>
    public GameContent? content;
    /// <summary>Seconds of rest on an item before its card shows; real time, so it works while paused.</summary>
    public float delay = 0.35f;
    /// <summary>How much higher than the item the card stands in the roster along the bottom, in canvas units.</summary>
    public float lift;
    /// <summary>Seconds a finger must stay on an item before its card shows; real time.</summary>
    public float longPress = 0.5f;

    /// <summary>The card came from a long press: it stays after the finger lifts, until the next touch.</summary>
    public bool heldOpen;

    public string? shownFor;
    public bool pinned;
    string? restingOn;
    float rested;

    public override void Update()
    {
        if (Input.lastDevice == InputDevice.Touch)
        {
            Touch();
            return;
        }
        heldOpen = false;
        Rest();
    }

    void Rest()
    {
        var item = ItemUnderPointer();
        var refer = item?.reference;
        // A card shown on request stays until the pointer comes to an item.
        if (pinned && refer == null) return;
        pinned = false;
        if (refer != restingOn)
        {
            restingOn = refer;
            rested = 0;
        }
        else if (refer != null)
        {
            rested += Time.unscaledDeltaTime;
        }
        var record = refer == null ? null : content?.Countryball(refer);
        var wanted = record != null && rested >= delay ? refer : null;
        if (wanted == shownFor) return;
        shownFor = wanted;
        if (wanted == null)
        {
            card?.SetActive(false);
            return;
        }
        Show(record!, (RectTransform)item!.transform);
    }

    void Touch()
    {
        var down = Input.GetMouseButton(0);
        var item = down ? ItemUnderPointer() : null;
        if (Input.GetMouseButtonDown(0) || down && item?.reference != restingOn)
        {
            restingOn = item?.reference;
            rested = 0;
            if (heldOpen) Hide();
        }
        if (heldOpen || !down || item == null) return;
        rested += Time.unscaledDeltaTime;
        if (rested < longPress || content?.Countryball(item.reference) is not { } record) return;
        // The finger asked about the item rather than for it: letting go must not choose it.
        Engine.Current.Ui.CancelPress();
        heldOpen = true;
        shownFor = item.reference;
        Show(record, (RectTransform)item.transform);
    }

    void Hide()
    {
        heldOpen = false;
        shownFor = null;
        card?.SetActive(false);
    }

    /// <summary>Shows the card of an item in view at once, as a rest of the pointer on it would.</summary>
    public void ShowFor(string refer)
    {
        foreach (var item in FindObjectsOfType<CategoryItem>())
        {
            if (item.reference != refer || content?.Countryball(refer) is not { } record) continue;
            restingOn = shownFor = refer;
            rested = delay;
            pinned = true;
            Show(record, (RectTransform)item.transform);
            return;
        }
    }

    static CategoryItem? ItemUnderPointer()
    {
        var hit = Engine.Current.Ui.PointerHit;
        return hit == null ? null : hit.GetComponentInParent<CategoryItem>();
    }

    void Show(CountryballRecord record, RectTransform item)
    {
        if (card == null) return;
        if (title != null) title.text = Localised.Text(record.ballName);
        if (kind != null) kind.text = CountryballFacts.Kind(record);
        if (numbers != null) numbers.text = CountryballFacts.Numbers(record) + "\n" + CountryballFacts.Terms(record);
        if (description != null) description.text = Localised.Text(record.Desc);
        card.SetActive(true);
        Beside((RectTransform)card.transform, item.ScreenRect);
    }

    /// <summary>
    /// Above the item when there is room, clear of the category row over the roster, else below it; never past the
    /// window's edges.
    /// </summary>
    void Beside(RectTransform rect, Rect item)
    {
        var scale = CanvasScaler.Factor();
        var size = rect.sizeDelta;
        var left = item.x / scale - 20;
        var top = item.yMax / scale + 12 + (item.center.Y < Screen.height / 2f ? lift : 0);
        var width = Screen.width / scale;
        var height = Screen.height / scale;
        var y = top + size.Y <= height - 16 ? top : item.y / scale - 12 - size.Y;
        rect.anchoredPosition = new Vector2(Math.Clamp(left, 16, Math.Max(16, width - 16 - size.X)), Math.Max(16, y));
    }
}
