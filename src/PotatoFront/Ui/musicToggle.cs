using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>The music button: switches the scene's music off and on and shows which.</summary>
public class musicToggle : Behaviour
{
    public const string MusicTag = "Music";

    public bool isOff;
    public Sprite? on;
    public Sprite? off;

    public override void Start()
    {
        isOff = MusicSession.Current.isOff;
        ShowPicture();
    }

    public void toggleMusic()
    {
        isOff = !isOff;
        MusicSession.Current.isOff = isOff;
        var music = GameObject.FindWithTag(MusicTag)?.GetComponent<AudioSource>();
        if (IsAlive(music))
        {
            music!.enabled = !isOff;
        }
        ShowPicture();
    }

    void ShowPicture()
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.sprite = isOff ? off : on;
        }
    }
}
