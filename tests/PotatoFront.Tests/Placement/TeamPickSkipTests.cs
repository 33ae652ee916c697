using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Placement;

/// <summary>The pick before a match is skipped, and says why, while it could offer nothing.</summary>
public class TeamPickSkipTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void At_level_one_the_match_opens_without_an_empty_pick(int level, bool skipped)
    {
        using var host = new TestHost(game: true);
        host.Boot("Main Menu");
        DataManager.SaveProgress(level, 0);
        SceneManager.LoadScene("Map1");
        host.StepSeconds(1);
        Assert.Equal(skipped, EngineObject.FindObjectOfType<TowerPlacement>()!.SelectionEnded());
        Assert.Equal(skipped, Toast.Instance!._isToasting && Toast.Instance.toastText!.text == TacticalSelector.NoPick);
        Assert.Equal(!skipped, EngineObject.FindObjectOfType<TowerRemover>() is not null);
    }
}
