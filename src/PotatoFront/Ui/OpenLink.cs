using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>A link button. An invitation to the community chat first shows its caution panel, when it has one.</summary>
public class OpenLink : Behaviour
{
    public const string JoinAchievement = "achievement_join_the_gang";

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
        Application.OpenURL(link);
    }

    bool IsInvitation() =>
        invitePrefix.Length > 0 && link.ToLowerInvariant().Contains(invitePrefix.ToLowerInvariant(), StringComparison.Ordinal);
}
