using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>The purchase-confirmation toggle; on by default only where a tap is easy to misplace.</summary>
public class ConfirmPrefs : Behaviour
{
    public override void Awake()
    {
        if (!Prefs.HasKey(PrefKeys.PurchaseConfirmation))
        {
            Prefs.SetInt(PrefKeys.PurchaseConfirmation, PrefKeys.PurchaseConfirmationCreated(IsPhone()));
        }
        var toggle = GetComponent<Toggle>();
        if (toggle != null)
        {
            toggle.SetIsOnWithoutNotify(Prefs.GetInt(PrefKeys.PurchaseConfirmation, 0) == 1);
            toggle.onValueChanged.AddListener(TogglePrefs);
        }
    }

    public void TogglePrefs(bool value) => Prefs.SetInt(PrefKeys.PurchaseConfirmation, value ? 1 : 0);

    static bool IsPhone() =>
        Application.platform == RuntimePlatform.Android || Application.platform == RuntimePlatform.IPhonePlayer;
}
