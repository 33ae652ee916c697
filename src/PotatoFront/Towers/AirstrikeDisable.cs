using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>Keeps the airstrike control off story maps.</summary>
public class AirstrikeDisable : Behaviour
{
    public override void Update()
    {
        var wanted = !SceneManager.GetActiveScene().name.Contains("SMmap");
        if (gameObject.activeSelf != wanted)
        {
            gameObject.SetActive(wanted);
        }
    }
}
