using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>The way between the map selection and the shared maps, both ways.</summary>
public sealed class SharedMapsDoor : Behaviour
{
    public string scene = "";

    public void Go() => SceneManager.LoadScene(scene);
}
