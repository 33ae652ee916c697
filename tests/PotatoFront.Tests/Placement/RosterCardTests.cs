using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Placement;

public class RosterCardTests
{
    [Fact]
    public void Resting_the_pointer_on_a_roster_item_shows_its_name_kind_numbers_and_description()
    {
        using var host = new TestHost(game: true);
        host.Boot(TowerTestScene.Name);
        host.Step(5);
        var card = EngineObject.FindObjectOfType<RosterCard>()!;
        var poland = GameObject.Find("poland")!;
        Assert.Equal("Poland", poland.transform.Find("Name")!.GetComponent<Text>()!.text);

        host.PointerAt(((RectTransform)poland.transform).ScreenRect.center);
        host.Step(5);
        Assert.False(card.card!.activeSelf);
        host.StepSeconds(0.5f);
        Assert.True(card.card.activeSelf);
        Assert.Equal("Poland", card.title!.text);
        Assert.Equal("Shooter · stands on land", card.kind!.text);
        Assert.Contains("Damage 2.5 · 150 shots a minute · range 3", card.numbers!.text);
        Assert.StartsWith("Poland can into defence!", card.description!.text);
        // The card stands above the item, inside the window.
        var cardRect = ((RectTransform)card.card.transform).ScreenRect;
        Assert.True(cardRect.y >= ((RectTransform)poland.transform).ScreenRect.yMax);
        Assert.True(cardRect.x >= 0 && cardRect.xMax <= Screen.width);

        host.PointerAt(new Vector2(Screen.width / 2f, Screen.height / 2f));
        host.Step(12);
        Assert.False(card.card.activeSelf);
    }
}
