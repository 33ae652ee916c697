using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>The speed button: alternates normal and double speed, never while time is stopped.</summary>
public class TimeStop : Behaviour
{
    public Sprite? red;
    public Sprite? blue;
    public bool fast;

    Image? image;

    public override void Awake() => image = GetComponent<Image>();

    public void ChangeTime()
    {
        if (Time.timeScale == 0)
        {
            return;
        }
        var wasFast = fast;
        fast = !fast;
        if (image != null)
        {
            image.sprite = wasFast ? blue : red;
        }
        var manager = TimeManager.Tagged();
        if (manager != null)
        {
            manager.fast = fast;
        }
        Time.timeScale = fast ? 2 : 1;
    }
}
