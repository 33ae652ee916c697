using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Feedback;

/// <summary>
/// The scene's one passing message: a coloured panel that slides in, stays for a number of
/// seconds of game time and slides out. A new message replaces the one on screen.
/// </summary>
public class Toast : Behaviour
{
    const string UpFlag = "isToastUp";

    public float _counter;
    public float _duration;
    public bool _isToasting;
    public bool _isToastShown;

    /// <summary>The running engine's toast: the one of the scene that started last.</summary>
    public static Toast? Instance
    {
        get => Kept.Current.instance;
        set => Kept.Current.instance = value;
    }

    public Text? toastText;
    public Animator? anim;

    /// <summary>One colour per <see cref="ToastColor"/>; all keep white text readable.</summary>
    public Color[] co =
    {
        Color.FromHex("#262B36"),
        Color.FromHex("#C0392B"),
        Color.FromHex("#1E8449"),
        Color.FromHex("#2766C4"),
        Color.FromHex("#9B2D8F"),
        Color.FromHex("#C2457A"),
    };

    public Image? toastColorImage;

    /// <summary>The kind's icon at the panel's left, so the kind of a message reads without its colour.</summary>
    public Image? kindIcon;

    /// <summary>Shows the message now, or on the first toast that starts when there is none yet.</summary>
    public static void ShowWhenReady(string text, float duration, ToastColor color)
    {
        if (IsAlive(Instance))
        {
            Instance!.Show(text, duration, color);
            return;
        }
        var state = Kept.Current;
        state.pendingText = text;
        state.pendingDuration = duration;
        state.pendingColor = color;
    }

    public override void Awake()
    {
        Instance = this;
    }

    public override void Start()
    {
        toastColorImage = GetComponent<Image>();
        var state = Kept.Current;
        // A scene its language loader loads once more would take the message down with it.
        if (state.pendingText is { } text && !LocalisationLoader.ReloadsAtStart)
        {
            Show(text, state.pendingDuration, state.pendingColor);
            state.pendingText = null;
        }
    }

    public void Show(string text, float duration, ToastColor color)
    {
        var index = (int)color;
        if (index < 0 || index >= co.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(color), $"toast colour {index} is not in the colour table ({co.Length} entries)");
        }
        Show(text, duration);
        SetKind(color);
    }

    public void Show(string text, float duration)
    {
        SetKind(ToastColor.Dark);
        if (toastText != null)
        {
            // Messages are written in English wherever they arise; a text with numbers arrives already said.
            toastText.text = Localisation.Localised.Text(text);
        }
        _counter = 0;
        _duration = duration;
        _isToasting = true;
    }

    public void Show(string text) => Show(text, 1);

    public void Show() => Show("Hello ;)", 1);

    public void toastShow() => anim?.SetBool(UpFlag, true);

    public void toastHide() => anim?.SetBool(UpFlag, false);

    public override void Update()
    {
        if (!_isToasting)
        {
            return;
        }
        if (!_isToastShown)
        {
            toastShow();
            _isToastShown = true;
        }
        _counter += Time.deltaTime;
        if (_counter >= _duration)
        {
            _isToasting = false;
            _counter = 0;
            toastHide();
            _isToastShown = false;
        }
    }

    void SetKind(ToastColor kind)
    {
        SetBackdrop(CuePalette.Toast(kind, co[(int)kind]));
        if (kindIcon != null) kindIcon.sprite = ToastIcons.For(kind);
    }

    void SetBackdrop(Color color)
    {
        // A message shown before our own Start (by a behaviour that starts earlier) still gets its colour.
        toastColorImage ??= GetComponent<Image>();
        if (toastColorImage != null)
        {
            toastColorImage.color = color;
        }
    }

    /// <summary>
    /// The toast of the running scene, and a message raised before any scene could show it (a save kept aside at
    /// start-up); one set per engine.
    /// </summary>
    sealed class Kept
    {
        public Toast? instance;
        public string? pendingText;
        public float pendingDuration;
        public ToastColor pendingColor;

        public static Kept Current => Engine.Current.Services.GetOrCreate<Kept>();
    }
}
