namespace PotatoFront.Platform;

/// <summary>Scene loads take effect at the end of the frame; asynchronous ones over the next frames.</summary>
public static class SceneManager
{
    private static Engine E => Engine.Current;

    public static int sceneCountInBuildSettings => E.Scenes.Count;

    /// <summary>Whether this build has a scene of that name; screens still being made are simply absent.</summary>
    public static bool HasScene(string name) => E.Scenes.Contains(name);

    public static Scene GetActiveScene() => E.ActiveScene;

    public static void LoadScene(int buildIndex) => E.RequestLoad(buildIndex);

    public static void LoadScene(string name) => E.RequestLoad(IndexOf(name));

    public static AsyncOperation LoadSceneAsync(int buildIndex) => E.RequestLoadAsync(buildIndex);

    public static AsyncOperation LoadSceneAsync(string name) => E.RequestLoadAsync(IndexOf(name));

    private static int IndexOf(string name)
    {
        var i = E.Scenes.IndexOf(name);
        if (i < 0) Debug.LogError($"Scene '{name}' couldn't be loaded because it is not in the build list");
        return i;
    }
}
