using PotatoFront.Feedback;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>A link button. An invitation to the community chat first shows its caution panel, when it has one.</summary>
public class OpenLink : Behaviour
{
    public const string JoinAchievement = "achievement_join_the_gang";

    [Phrase] public const string NoBrowser = "No browser could open the link. Open this address by hand: {0}";

    /// <summary>Long enough to copy the address down.</summary>
    public const float NoBrowserSeconds = 8f;

    public string link = "";
    public GameObject? caution;

    /// <summary>Invitations to the community chat start with this; empty, no link counts as one.</summary>
    public string invitePrefix = "";

    public void OpenChannel()
    {
        if (IsInvitation())
        {
            if (IsAlive(caution))
            {
                // The panel carries its own button, which opens the link once the player has read it.
                caution!.SetActive(true);
                return;
            }
            Achievements.UnlockOnce(JoinAchievement);
        }
        Application.OpenURL(link, NoBrowserOpened);
    }

    void NoBrowserOpened()
    {
        Debug.LogWarning($"No browser opened '{link}'");
        if (IsAlive(Toast.Instance))
        {
            Toast.Instance!.Show(Localised.Format(NoBrowser, link), NoBrowserSeconds, ToastColor.Blue);
        }
    }

    bool IsInvitation() =>
        invitePrefix.Length > 0 && link.ToLowerInvariant().Contains(invitePrefix.ToLowerInvariant(), StringComparison.Ordinal);
}
