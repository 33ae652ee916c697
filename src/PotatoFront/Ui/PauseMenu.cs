using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The pause screen. It keeps its own flag, so presses always alternate between pause and resume,
/// whatever else has stopped time.
/// </summary>
public class PauseMenu : Behaviour
{
    public bool ispaused;
    public GameObject? pausemenu;

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            togglepause();
        }
    }

    public void togglepause()
    {
        ispaused = !ispaused;
        pausemenu?.SetActive(ispaused);
        var manager = TimeManager.Tagged();
        if (ispaused)
        {
            manager?.StopTime();
        }
        else
        {
            manager?.ResetTime();
        }
    }
}
