namespace PotatoFront.Platform;

/// <summary>A loaded scene.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the build list; -1 for a scene made outside it.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; }

    public override string ToString() => name;
}

/// <summary>The game's scenes in build order, each made by a builder.</summary>
public sealed class SceneList
{
    private readonly List<(string name, Action<Scene> build)> scenes = new();
    private readonly List<Action<Scene>> everyScene = new();

    public int Count => scenes.Count;

    public void Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"A scene named '{name}' is already in the build list");
        scenes.Add((name, build));
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i].name == name) return i;
        return -1;
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    public string NameAt(int index) => scenes[index].name;

    /// <summary>A part every scene of the build gets after its own builder has run.</summary>
    public void AddToEveryScene(Action<Scene> part) => everyScene.Add(part);

    internal Action<Scene> BuilderAt(int index) => scene =>
    {
        scenes[index].build(scene);
        foreach (var part in everyScene) part(scene);
    };
}

/// <summary>A scene load that completes over the next frames.</summary>
public sealed class AsyncOperation
{
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
}
