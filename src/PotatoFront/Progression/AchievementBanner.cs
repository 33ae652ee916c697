using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// The desktop's word for a new achievement: a small card with its medal, title and one line that slides in
/// from the right edge, above the middle of the screen (clear of the roster, the speed controls and the toast),
/// stays a few seconds of real time and slides out. Unlocks that come together are shown one after another.
/// </summary>
public class AchievementBanner : Behaviour
{
    public static readonly Vector2 Size = new(620, 166);
    public static readonly Vector2 ShownPosition = new(-24, 170);
    public static readonly Vector2 HiddenPosition = new(Size.X + 40, 170);

    public Image? picture;
    public Text? title;
    public Text? line;
    public float showSeconds = 4f;
    public float slideSeconds = 0.3f;

    /// <summary>0 hidden, 1 fully shown.</summary>
    public float progress;

    readonly Queue<AchievementInfo> waiting = new();
    float shownFor;
    bool showing;
    RectTransform? card;
    Platform.Services.IAchievementService? service;

    public AchievementInfo? Current { get; private set; }

    public override void Awake()
    {
        card = transform as RectTransform;
        Place();
        service = Achievements.Service;
        service.Unlocked += OnUnlocked;
    }

    public override void OnDestroy()
    {
        if (service is not null) service.Unlocked -= OnUnlocked;
    }

    void OnUnlocked(string id)
    {
        var info = AchievementList.ByName(Achievements.Identifiers.NameOf(id));
        if (info is not null) waiting.Enqueue(info);
    }

    public override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (!showing && progress == 0 && waiting.Count > 0) Begin(waiting.Dequeue());
        if (showing)
        {
            shownFor += dt;
            if (shownFor >= showSeconds) showing = false;
        }
        var target = showing ? 1f : 0f;
        if (progress == target) return;
        progress = Mathf.MoveTowards(progress, target, slideSeconds <= 0 ? 1f : dt / slideSeconds);
        Place();
    }

    void Begin(AchievementInfo info)
    {
        Current = info;
        if (picture is not null) picture.sprite = Sprite.Create(MedalKey(info), 1, 1);
        if (title is not null) title.text = Localised.Text(info.title);
        if (line is not null) line.text = Localised.Text(info.howTo);
        shownFor = 0;
        showing = true;
    }

    public static string MedalKey(AchievementInfo info) => "achievement/" + info.name;

    void Place()
    {
        if (card is null) return;
        var t = progress * progress * (3f - 2f * progress);
        card.anchoredPosition = Vector2.Lerp(HiddenPosition, ShownPosition, t);
    }

    /// <summary>A banner on a canvas of its own, drawn over the rest of the scene.</summary>
    public static AchievementBanner Create(int canvasOrder = 60)
    {
        var layer = UiFactory.Canvas("Banner Canvas", canvasOrder);
        // A banner sliding in over a screen must not change the size of the interface under it.
        layer.room = Vector2.Zero;
        var canvas = layer.transform;
        var panel = UiFactory.Panel(canvas, "Achievement Banner", new Rect(0, 0, Size.X, Size.Y), new Color(0.1f, 0.13f, 0.19f, 0.96f));
        panel.raycastTarget = false;
        var rect = panel.rectTransform;
        rect.SetAnchored(new Vector2(1, 0.5f), HiddenPosition, Size, new Vector2(1, 0.5f));

        var medal = UiFactory.Child<Image>(rect, "Medal");
        medal.rectTransform.SetAnchored(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(122, 122), new Vector2(0, 0.5f));
        medal.preserveAspect = true;
        medal.raycastTarget = false;

        var heading = UiFactory.Label(rect, "Heading", "Achievement unlocked", 24, new Color(1f, 0.84f, 0.35f), TextAnchor.MiddleLeft);
        heading.rectTransform.SetAnchored(new Vector2(0, 1), new Vector2(152, -14), new Vector2(420, 30), new Vector2(0, 1));
        heading.fontStyle = FontStyle.Bold;
        var name = UiFactory.Label(rect, "Title", "", 36, Color.white, TextAnchor.MiddleLeft);
        name.rectTransform.SetAnchored(new Vector2(0, 1), new Vector2(152, -44), new Vector2(448, 46), new Vector2(0, 1));
        name.fontStyle = FontStyle.Bold;
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 24;
        name.resizeTextMaxSize = 36;
        var words = UiFactory.Label(rect, "Line", "", 24, new Color(0.85f, 0.88f, 0.93f), TextAnchor.UpperLeft);
        words.rectTransform.SetAnchored(new Vector2(0, 1), new Vector2(152, -92), new Vector2(448, 64), new Vector2(0, 1));
        words.resizeTextForBestFit = true;
        words.resizeTextMinSize = 16;
        words.resizeTextMaxSize = 24;

        var banner = panel.gameObject.AddComponent<AchievementBanner>();
        banner.picture = medal;
        banner.title = name;
        banner.line = words;
        return banner;
    }
}
