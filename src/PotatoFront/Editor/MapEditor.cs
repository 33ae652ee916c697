using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Editor;

/// <summary>
/// The map editor's controls: the pointer and the keys on the grid, the tools, the map's settings, undo and
/// redo, saving, export and test play. The work itself lives in the engine's <see cref="EditorSession"/>.
/// </summary>
public partial class MapEditor : Behaviour
{
    [Phrase] public const string Saved = "Map saved.";
    [Phrase] public const string SaveFailed = "The map could not be saved yet; the game will keep trying.";
    [Phrase] public const string FixFirst = "Fix the map first: {0}";
    [Phrase] public const string UnsavedNote = "Unsaved changes";
    [Phrase] public const string SavedNote = "Saved";

    /// <summary>The most a map may start with; the content allows more, but no one can use more.</summary>
    public const float MaxStart = 100_000;
    public const float MaxHealth = 10_000;

    public EditorGrid? grid;
    public InputField? nameField;
    public Dropdown? themeDropdown;
    public Dropdown? difficultyDropdown;
    public Text? potatoText;
    public Text? oilText;
    public Text? healthText;
    public Text? problemsText;
    public Text? savedText;
    public Image[] toolMarks = [];
    public Button? undoButton;
    public Button? redoButton;

    /// <summary>The scene a test play opens; the scenes layer builds it from the session's draft.</summary>
    public string testScene = "";
    public string backScene = "Main Menu";

    /// <summary>Told the scene name of a map once it is saved, so the game can open it as a match.</summary>
    public Action<string>? saved;

    static readonly Color ReadyColour = new(0.62f, 0.9f, 0.6f);
    static readonly Color FaultColour = new(1f, 0.78f, 0.74f);

    EditorSession session = new();
    List<MapProblem> problems = new();
    MapDefinition? strokeBefore;
    bool strokeChanged;
    bool strokeErases;
    (int column, int row) strokeAt;
    bool dirty = true;

    public EditorSession Session => session;
    public IReadOnlyList<MapProblem> Problems => problems;

    public override void Awake()
    {
        session = EditorSession.Of(Engine.Current);
        nameField?.onValueChanged.AddListener(Rename);
        themeDropdown?.onValueChanged.AddListener(Restyle);
        difficultyDropdown?.onValueChanged.AddListener(Rate);
    }

    public override void Start()
    {
        // A scene reads its language only once it is built: a blank map made while the editor was built gets its
        // name in the player's language now.
        if (session.draft.name == MapDraft.BlankName && !session.history.CanUndo)
        {
            session.draft.name = Localised.Text(MapDraft.BlankName);
            dirty = true;
        }
    }

    public override void Update()
    {
        Pointer();
        if (!Typing()) Keys();
    }

    public override void LateUpdate()
    {
        FocusKeys();
        if (!dirty) return;
        dirty = false;
        problems = EditorCheck.Problems(session.draft);
        grid?.Show(session.draft, problems, session.cursorColumn, session.cursorRow);
        ShowPanel();
    }

    /// <summary>Something changed that the grid and the panel must show.</summary>
    public void Refresh() => dirty = true;

    bool Set(Func<MapDraft, bool> change)
    {
        if (!session.Change(change)) return false;
        dirty = true;
        return true;
    }

    void Rename(string name) => Set(d => Changed(ref d.name, name));

    void Restyle(int style) => Set(d => Changed(ref d.theme, MapCatalog.Themes[Math.Clamp(style, 0, MapCatalog.Themes.Count - 1)]));

    void Rate(int difficulty) => Set(d => Changed(ref d.difficulty, Math.Clamp(difficulty, 0, MapDefinition.Difficulties.Length - 1)));

    static bool Changed<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        return true;
    }

    public void PickTool(int tool)
    {
        session.tool = (EditorTool)Math.Clamp(tool, 0, (int)EditorTool.Route);
        dirty = true;
    }

    public void Undo() => dirty |= session.Undo();

    public void Redo() => dirty |= session.Redo();

    /// <summary>A fresh, empty map; the one before stays in the store if it was saved, and an undo brings it back.</summary>
    public void NewMap()
    {
        session.Open(MapDraft.Blank(CustomMapFile.NewScene()).ToMap());
        dirty = true;
    }

    public void StepPotato(int sign) => Step(sign * 50, (d, v) => d.potato = Math.Clamp(d.potato + v, 0, MaxStart));

    public void StepOil(int sign) => Step(sign * 25, (d, v) => d.oil = Math.Clamp(d.oil + v, 0, MaxStart));

    public void StepHealth(int sign) => Step(sign * 10, (d, v) => d.health = Math.Clamp(d.health + v, 1, MaxHealth));

    void Step(float by, Func<MapDraft, float, float> apply) =>
        Set(d =>
        {
            var before = (d.potato, d.oil, d.health);
            apply(d, by);
            return before != (d.potato, d.oil, d.health);
        });

    /// <summary>Says the first fault and returns false when the map cannot be played or saved as it stands.</summary>
    bool Playable()
    {
        problems = EditorCheck.Problems(session.draft);
        if (problems.Count == 0) return true;
        Toast.ShowWhenReady(Localised.Format(FixFirst, EditorCheck.Say(problems[0], session.draft)), 4, ToastColor.Red);
        return false;
    }

    public void TestPlay()
    {
        if (!Playable()) return;
        session.testing = true;
        SceneManager.LoadScene(testScene);
    }

    public void Save()
    {
        if (!Playable()) return;
        var map = session.draft.ToMap();
        var store = CustomMapStore.Of(Engine.Current);
        // A match saved on the map as it was would be taken up on ground that has changed under it: it is kept
        // aside, as any save that cannot be used is, and the player is told.
        if (store.Find(map.scene) is { } before && MapWriter.Write(before.map) != MapWriter.Write(map) && MatchSaveFile.Exists(map.scene))
        {
            MatchSaveFile.SetAside(map.scene, "its map was changed in the editor");
        }
        var written = store.Save(map);
        saved?.Invoke(map.scene);
        Toast.ShowWhenReady(Localised.Text(written ? Saved : SaveFailed), 2, written ? ToastColor.Green : ToastColor.Red);
        dirty = true;
    }

    [Phrase] public const string Exported = "Map exported to {0}";

    /// <summary>The map as one file in the export folder, to hand on; only a map that would load is written.</summary>
    public void Export()
    {
        if (!Playable()) return;
        var path = CustomMapTransfer.Export(session.draft.ToMap(), out var written);
        Toast.ShowWhenReady(written ? Localised.Format(Exported, path) : Localised.Text(SaveFailed), 5, written ? ToastColor.Green : ToastColor.Red);
    }

    public void Back() => SceneManager.LoadScene(backScene);

    void ShowPanel()
    {
        var draft = session.draft;
        nameField?.SetTextWithoutNotify(draft.name);
        themeDropdown?.SetValueWithoutNotify(Math.Max(0, IndexOf(MapCatalog.Themes, draft.theme)));
        difficultyDropdown?.SetValueWithoutNotify(draft.difficulty);
        if (potatoText != null) potatoText.text = Localised.Number(draft.potato);
        if (oilText != null) oilText.text = Localised.Number(draft.oil);
        if (healthText != null) healthText.text = Localised.Number(draft.health);
        for (var i = 0; i < toolMarks.Length; i++) toolMarks[i].gameObject.SetActive(i == (int)session.tool);
        if (undoButton != null) undoButton.interactable = session.history.CanUndo;
        if (redoButton != null) redoButton.interactable = session.history.CanRedo;
        if (savedText != null) savedText.text = Localised.Text(session.Unsaved ? UnsavedNote : SavedNote);
        if (problemsText != null)
        {
            problemsText.text = Said();
            problemsText.color = problems.Count == 0 ? ReadyColour : FaultColour;
        }
    }

    /// <summary>The first few faults, one a line, or the word that the map is ready.</summary>
    string Said()
    {
        if (problems.Count == 0) return Localised.Text(EditorCheck.Ready);
        var lines = new List<string>(3);
        for (var i = 0; i < problems.Count && i < 3; i++) lines.Add("• " + EditorCheck.Say(problems[i], session.draft));
        if (problems.Count > 3) lines[^1] += " …";
        return string.Join("\n", lines);
    }

    static int IndexOf(IReadOnlyList<string> list, string item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == item) return i;
        }
        return -1;
    }
}
