using PotatoFront.Platform;

namespace PotatoFront.Match;

/// <summary>Plays the current map again from the start.</summary>
public class Restart : Behaviour
{
    public void restart() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
}
