using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The match screen: currency and health counters along the top left, the wave counter and its prompt in the
/// middle, the play, speed and pause buttons on the right, and the pause, defeat and victory screens. The top row
/// fits the narrowest window the settings offer (5:4).
/// </summary>
public static class MatchHud
{
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 TopRight = new(1, 1);

    public static Canvas Build(GameObject managers, SpawnWaves spawner)
    {
        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.transform;
        var shop = managers.GetComponent<Shop>()!;
        shop.potatotext = Counter(root, "Potatoes", "hud/potato", 24, 350, IncomeWidth);
        Income(shop.potatotext, oil: false);
        shop.oiltext = Counter(root, "Oil", "hud/oil", 386, 350, IncomeWidth);
        Income(shop.oiltext, oil: true);
        managers.GetComponent<HealthManager>()!.healthText = Counter(root, "Health", "hud/health", 748, 210, 0);
        WaveCounter(root, spawner);
        Buttons(root, spawner, managers);
        MatchScreens.Build(root, managers);
        managers.AddComponent<TileCursor>();
        ToastPanel.Create(root);
        return canvas;
    }

    const float IncomeWidth = 100;

    /// <summary>
    /// A pill with an icon and the amount, which keeps clear of the income at the pill's right end; a long amount
    /// (a bank's interest leaves fractions) shrinks to fit.
    /// </summary>
    static Text Counter(Transform root, string name, string icon, float x, float width, float income)
    {
        var pill = Panel(root, name, TopLeft, new Vector2(x, -20), new Vector2(width, 84), PillColor).transform;
        Icon(pill, "Icon", icon, new Vector2(0, 0.5f), new Vector2(12, 0), 62);
        var spare = income > 0 ? income + 24 : 12;
        return Shrinking(Label(pill, "Amount", "", 40, new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(width - 84 - spare, 70),
            TextAnchor.MiddleLeft, bold: true), 22);
    }

    /// <summary>A one-line label that shrinks its text, down to <paramref name="smallest"/>, to stay in its box.</summary>
    static Text Shrinking(Text label, int smallest)
    {
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = smallest;
        label.resizeTextMaxSize = label.fontSize;
        return label;
    }

    /// <summary>The net income per wave, at the right end of a counter's pill.</summary>
    static void Income(Text counter, bool oil)
    {
        var label = Shrinking(Label(counter.transform.parent!, "Income", "", 26, new Vector2(1, 0.5f), new Vector2(-14, 0),
            new Vector2(IncomeWidth, 60), TextAnchor.MiddleRight, Gold, bold: true), 16);
        label.gameObject.AddComponent<ResourceGain>().oil = oil;
    }

    static void WaveCounter(Transform root, SpawnWaves spawner)
    {
        var pill = Panel(root, "Wave", TopRight, new Vector2(-370, -20), new Vector2(260, 84), PillColor).transform;
        Icon(pill, "Icon", "hud/wave", new Vector2(0, 0.5f), new Vector2(12, 0), 56);
        Shrinking(Label(pill, "Caption", "WAVE", 24, new Vector2(0, 0.5f), new Vector2(74, 0), new Vector2(72, 60),
            TextAnchor.MiddleLeft, Gold, bold: true), 16);
        spawner.waveTracker = Shrinking(Label(pill, "Number", "1", 44, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(100, 70),
            TextAnchor.MiddleRight, bold: true), 24);

        var prompt = Panel(root, "Next Wave", TopRight, new Vector2(-24, -118), new Vector2(520, 60), new Color(0.99f, 0.8f, 0.24f, 0.62f));
        // Inside its pill: the Russian prompt runs past the English one's width.
        var text = OneLine(Label(prompt.transform, "Text", NextWavePrompt.Ask, 28, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(496, 52), colour: UiFactory.DarkTextColor, bold: true), 20);
        var words = prompt.gameObject.AddComponent<NextWavePrompt>();
        words.label = text;
        words.spawner = spawner;
        prompt.raycastTarget = false;
        spawner.nextText = prompt.gameObject;
    }

    static void Buttons(Transform root, SpawnWaves spawner, GameObject managers)
    {
        var play = PictureButton(root, "Play Button", "hud/play", TopRight, new Vector2(-252, -16), 100);
        play.onClick.AddListener(spawner, nameof(SpawnWaves.ChangeAutoSpawn));

        var speed = PictureButton(root, "Speed Button", "hud/speed-normal", TopRight, new Vector2(-136, -22), 88);
        var stop = speed.gameObject.AddComponent<TimeStop>();
        stop.blue = Sprite.Create("hud/speed-normal", 1, 1);
        stop.red = Sprite.Create("hud/speed-fast", 1, 1);
        speed.onClick.AddListener(stop, nameof(TimeStop.ChangeTime));

        var pause = managers.AddComponent<PauseMenu>();
        var pauseButton = PictureButton(root, "Pause Button", "hud/pause", TopRight, new Vector2(-30, -22), 88);
        pauseButton.onClick.AddListener(pause, nameof(PauseMenu.togglepause));
    }
}
