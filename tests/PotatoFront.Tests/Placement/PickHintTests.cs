using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Placement;

/// <summary>The card beside the team pick explains the pick, or, while there is no one to pick, says so.</summary>
public class PickHintTests
{
    [Theory]
    [InlineData(1, PickHint.ReadyTitle, PickHint.ReadyText)]
    [InlineData(5, "Pick your team", null)]
    public void At_level_one_the_pick_says_there_is_no_one_to_pick_yet(int level, string title, string? body)
    {
        using var host = new TestHost(game: true);
        host.Boot("Main Menu");
        DataManager.SaveProgress(level, 0);
        SceneManager.LoadScene("Map1");
        host.StepSeconds(1);
        var card = GameObject.Find("Choice Card")!;
        Assert.True(card.activeInHierarchy);
        Assert.Equal(title, card.transform.Find("Title")!.GetComponent<Text>()!.text);
        var text = card.transform.Find("Body")!.GetComponent<Text>()!.text;
        if (body is null) Assert.NotEqual(PickHint.ReadyText, text);
        else Assert.Equal(body, text);
    }
}
