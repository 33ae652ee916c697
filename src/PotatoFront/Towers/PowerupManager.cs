using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Towers;

/// <summary>The airstrike: bought with potatoes, then sent at the next tap on the map.</summary>
public class PowerupManager : Behaviour
{
    [Phrase] public const string CalledOff = "Airstrike called off: {0} potatoes back";

    [Phrase] public const string TapToast = "Tap anywhere on the map to call in an airstrike";
    [Phrase] public const string ShortToast = "Not Enough Potatoes!";

    public bool callingStrike;
    public GameObject? austria;

    /// <summary>What the waiting strike cost, given back if the player calls it off.</summary>
    public float paid;

    int calledOffFrame = -1;

    public void StartStrikeCall(float price)
    {
        var shop = Shop.instance;
        if (callingStrike)
        {
            // One strike waits at a time: buying it again would only take a second price for the same plane.
            Say(TapToast, 5, ToastColor.Green);
            return;
        }
        if (!IsAlive(shop) || price > shop!.potato)
        {
            Say(ShortToast, 3, ToastColor.Red);
            return;
        }
        callingStrike = true;
        paid = price;
        Say(TapToast, 5, ToastColor.Green);
        shop.potato -= price;
        MatchStats.Potatoes(-price);
    }

    public override void Update()
    {
        // While time stands still (pause, end screens) the strike waits: a tap there is for the menu.
        if (!callingStrike || Time.timeScale == 0)
        {
            return;
        }
        if (KeyBindings.Down(GameAction.Pause) || Input.GetMouseButtonDown(1))
        {
            CallOff();
            return;
        }
        if (!Input.GetMouseButtonDown(0))
        {
            return;
        }
        var cam = Camera.main;
        if (cam != null)
        {
            var world = cam.ScreenToWorldPoint(Input.mousePosition);
            CallAirstrike(new Vector2(world.X, world.Y));
        }
    }

    public void CallAirstrike(Vector2 pos)
    {
        if (austria != null)
        {
            Instantiate(austria, new Vector3(pos.X - 50, pos.Y, 0), 0);
        }
        callingStrike = false;
    }

    /// <summary>Calls off a paid strike that has not been sent, and gives its price back.</summary>
    public void CallOff()
    {
        if (!callingStrike)
        {
            return;
        }
        callingStrike = false;
        calledOffFrame = Time.frameCount;
        if (IsAlive(Shop.instance))
        {
            Shop.instance!.potato += paid;
        }
        MatchStats.Refund(paid);
        Say(Localised.Format(CalledOff, paid), 3, ToastColor.Blue);
    }

    /// <summary>
    /// Whether Escape is the airstrike's this frame: while a strike waits in a running match, Escape calls it off
    /// and does not open the pause menu. Paused, Escape is the pause menu's as ever.
    /// </summary>
    public static bool HoldsEscape()
    {
        var manager = FindObjectOfType<PowerupManager>();
        return manager != null && Time.timeScale != 0
            && (manager.callingStrike || manager.calledOffFrame == Time.frameCount);
    }

    static void Say(string text, float seconds, ToastColor colour)
    {
        if (IsAlive(Toast.Instance))
        {
            Toast.Instance!.Show(text, seconds, colour);
        }
    }
}
