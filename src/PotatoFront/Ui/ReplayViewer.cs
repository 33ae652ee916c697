using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Platform;
using PotatoFront.Replays;

namespace PotatoFront.Ui;

/// <summary>
/// The watching screen: plays the chosen replay in an engine of its own, under these controls: play and pause,
/// 1x to 8x, a wave line to jump along (by playing again from the start, unseen, as fast as the machine goes),
/// and the match's summary at its end. A replay this game cannot play says why instead.
/// </summary>
public sealed class ReplayViewer : Behaviour
{
    [Phrase] public const string WaveOf = "Wave {0:N0} of {1:N0}";
    [Phrase] public const string Jumping = "Jumping to wave {0:N0}…";
    [Phrase] public const string Won = "Match won";
    [Phrase] public const string Lost = "Match lost";
    [Phrase] public const string Left = "Left during the match";
    [Phrase] public const string Exact = "It played out exactly as it was recorded.";
    [Phrase] public const string Different = "It ended differently from the recording.";
    [Phrase] public const string NoPlayer = "This game was started without a way to play replays.";
    [Phrase] public const string SetRecord = "{0} · a record";
    [Phrase] public const string FromFile = "{0} · imported";

    /// <summary>Frames played unseen per frame while jumping: a fraction of a second, so the window keeps answering.</summary>
    const int JumpChunk = 2400;

    /// <summary>The strips at the top and the bottom that the controls keep, out of the replay's way.</summary>
    public const float TopStrip = 96;
    public const float BottomStrip = 150;

    public Image? playIcon;
    public Button[] speeds = [];
    public Slider? timeline;
    public Text? waveLabel;
    public Text? title;
    public Text? status;
    public GameObject? summary;
    public Text? result;
    public Text? figures;
    public Text? verdict;
    public GameObject? problem;
    public Text? problemText;
    public GameObject? controls;

    Replay? replay;
    ReplayPlayback? playback;
    int speed = 1;
    bool paused;
    int jumpTo;
    int letGoAt;
    string back = "";

    public override void Start()
    {
        var choice = ReplayChoice.Of(Engine.Current);
        back = choice.Back;
        replay = choice.Replay;
        if (replay is null)
        {
            Refuse(choice.Problem ?? "");
            return;
        }
        if (timeline is not null)
        {
            timeline.maxValue = Math.Max(2, replay.Summary.Wave);
            timeline.SetValueWithoutNotify(1);
        }
        Open();
        ShowSpeed();
    }

    /// <summary>How a match ended, in a word, and what marks its replay out.</summary>
    public static string Outcome(bool won, bool lost, bool record, bool imported)
    {
        var said = Localised.Text(won ? Won : lost ? Lost : Left);
        if (record) said = Localised.Format(SetRecord, said);
        return imported ? Localised.Format(FromFile, said) : said;
    }

    public static string Caption(Replay replay)
    {
        return ReplayFigures.MapName(replay) + " · " + ReplayFigures.Date(replay.Summary.PlayedAt);
    }

    void Open()
    {
        playback?.Dispose();
        playback = null;
        summary?.SetActive(false);
        try
        {
            playback = (Engine.Current.Services.Get<IReplayPlayer>()
                ?? throw new ReplayFormatException(NoPlayer)).Open(replay!);
            var picture = ReplayPicture.Of(Engine.Current);
            (picture.Shown, picture.Top, picture.Bottom) = (playback, TopStrip, BottomStrip);
        }
        catch (ReplayFormatException e)
        {
            Refuse(e.Shown);
        }
    }

    void Refuse(string why)
    {
        controls?.SetActive(false);
        problem?.SetActive(true);
        Set(problemText, why);
    }

    public override void Update()
    {
        if (playback is null) return;
        if (letGoAt > 0 && !Input.GetMouseButton(0))
        {
            Jump(letGoAt);
            letGoAt = 0;
        }
        if (playback is null) return;
        if (jumpTo > 0)
        {
            playback.Step(JumpChunk);
            if (playback.Wave >= jumpTo || playback.Finished) jumpTo = 0;
        }
        else if (!paused)
        {
            playback.Step(speed);
        }
        ShowProgress();
        if (playback.Finished && summary is { activeSelf: false }) ShowSummary();
    }

    void ShowProgress()
    {
        // Here rather than at the start: the scene's language is in place once every part has started.
        if (title is { text.Length: 0 }) title.text = Caption(replay!);
        var wave = playback!.Wave;
        Set(waveLabel, Localised.Format(WaveOf, wave, Math.Max(wave, replay!.Summary.Wave)));
        Set(status, jumpTo > 0 ? Localised.Format(Jumping, jumpTo) : "");
        if (timeline is not null && jumpTo == 0 && letGoAt == 0) timeline.SetValueWithoutNotify(wave);
    }

    void ShowSummary()
    {
        var ended = playback!.Ended;
        summary!.SetActive(true);
        Set(result, Outcome(ended.Won, ended.Lost, false, false));
        Set(figures, ReplayFigures.Of(ended.Wave, ended.Kills, ended.MatchSeconds));
        Set(verdict, Localised.Text(ended.StateHash == replay!.Summary.StateHash ? Exact : Different));
    }

    public void TogglePlay()
    {
        paused = !paused;
        if (playIcon is not null) playIcon.sprite = Sprite.Create(paused ? "replay/play" : "replay/pause", 64, 64);
    }

    public void SetSpeed(string times)
    {
        speed = int.TryParse(times, out var x) && x is >= 1 and <= 8 ? x : 1;
        ShowSpeed();
    }

    void ShowSpeed()
    {
        for (var i = 0; i < speeds.Length; i++)
        {
            if (speeds[i].targetGraphic is Image face)
            {
                face.color = 1 << i == speed ? UiFactory.ButtonColor : new Color(0.3f, 0.34f, 0.42f);
            }
        }
    }

    /// <summary>The wave line moved to <paramref name="value"/>; the jump is made once it is let go.</summary>
    public void JumpTo(float value) => letGoAt = Math.Max(1, (int)MathF.Round(value));

    /// <summary>The replay goes to the start of <paramref name="wave"/>, played again from the start if it lies behind.</summary>
    void Jump(int wave)
    {
        if (wave <= playback!.Wave) Open();
        jumpTo = wave;
    }

    public void WatchAgain()
    {
        Open();
        jumpTo = 0;
        paused = false;
    }

    static void Set(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    public void GoBack() => SceneManager.LoadScene(back.Length > 0 ? back : "Main Menu");

    public override void OnDestroy()
    {
        if (Engine.HasCurrent) ReplayPicture.Of(Engine.Current).Shown = null;
        playback?.Dispose();
        playback = null;
    }
}
