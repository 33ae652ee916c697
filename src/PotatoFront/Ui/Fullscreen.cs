using System.Collections.Immutable;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>The window mode, restored from the stored setting when its scene starts, and the resolution.</summary>
public class Fullscreen : Behaviour
{
    [Phrase] public const string BorderlessSize = "A borderless window always fills the screen: choose Windowed or Full screen for another size";

    /// <summary>The resolutions offered, by dropdown index.</summary>
    public static readonly ImmutableArray<Resolution> Resolutions =
    [
        new(1920, 1080), new(1600, 900), new(1440, 900), new(1366, 768), new(1280, 1024),
        new(1280, 800), new(1280, 720), new(1024, 768), new(800, 600),
    ];

    /// <summary>The window modes by stored value: 0 exclusive full screen, 1 full-screen window, 2 windowed.</summary>
    public static readonly ImmutableArray<FullScreenMode> Modes =
        [FullScreenMode.ExclusiveFullScreen, FullScreenMode.FullScreenWindow, FullScreenMode.Windowed];

    public override void Start()
    {
        if (!Prefs.HasKey(PrefKeys.Screen))
        {
            Screen.fullScreenMode = FullScreenMode.FullScreenWindow;
            return;
        }
        var value = Prefs.GetInt(PrefKeys.Screen, 1);
        PreferenceManager.SaveScreenPref(value);
        Apply(value);
    }

    public void SetScreenType(int value)
    {
        PreferenceManager.SaveScreenPref(value);
        Apply(value);
    }

    public void SetResolution(int value)
    {
        if (value < 0 || value >= Resolutions.Length)
        {
            return;
        }
        var r = Resolutions[value];
        if (Screen.fullScreenMode == FullScreenMode.FullScreenWindow && IsAlive(Toast.Instance)
            && (r.width != Screen.width || r.height != Screen.height))
        {
            // The size is kept for the return to a window, but nothing on screen changes now: say why.
            Toast.Instance!.Show(BorderlessSize, 3.5f, ToastColor.Blue);
        }
        Screen.SetResolution(r.width, r.height, Screen.fullScreenMode);
    }

    /// <summary>The dropdown index of a window size, or -1 when it is not one of the offered resolutions.</summary>
    public static int ResolutionIndex(int width, int height)
    {
        for (var i = 0; i < Resolutions.Length; i++)
        {
            if (Resolutions[i].width == width && Resolutions[i].height == height)
            {
                return i;
            }
        }
        return -1;
    }

    static void Apply(int value)
    {
        // A value that was stored by a bad call is kept but never applied.
        if (value >= 0 && value < Modes.Length && Screen.fullScreenMode != Modes[value])
        {
            Screen.fullScreenMode = Modes[value];
        }
    }
}
