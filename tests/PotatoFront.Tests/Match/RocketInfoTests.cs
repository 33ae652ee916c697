using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Match;

public class RocketInfoTests
{
    static RocketInfo Open(TestHost host)
    {
        host.Boot(RocketInfoScene.Name);
        host.Step();
        return EngineObject.FindObjectOfType<RocketInfo>()!;
    }

    static void Show(RocketInfo info, string family) =>
        info.dropdown!.value = info.dropdown.options.FindIndex(o => o.text == family);

    [Fact]
    public void The_families_are_the_content_colours_with_the_spawner_templates_themselves()
    {
        using var host = new TestHost(game: true);
        var info = Open(host);
        Assert.Equal(["White", "Blue", "Red", "Orange", "Green", "Grey", "Black", "Gold"], info.dropdown!.options.Select(o => o.text));
        Assert.Equal([3, 3, 2, 2, 3, 2, 2, 1], info.rocketObjs.Select(f => f.prefabs.Length));
        Assert.Equal(
            "White Rocket\nType: regular\nSpeed: 1\nHealth: 10\nReward when destroyed: 4 Potatoes\nDamage dealt to Player: 1",
            info.text!.text);

        host.Boot("Map1");
        host.Step();
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        Assert.Same(spawner.protectedredprefab, info.rocketObjs[2].prefabs[1]);
        Assert.Same(spawner.greentripleExhaustprefab, info.rocketObjs[4].prefabs[2]);
    }

    [Theory]
    [InlineData("Green", 2, 2, true, true)]
    [InlineData("Red", 2, 1, false, true)]
    [InlineData("Gold", 2, 0, false, false)]
    [InlineData("Gold", 1, 0, false, false)]
    [InlineData("Grey", 1, 1, false, true)]
    public void A_family_without_the_chosen_type_falls_back_and_disables_the_missing_types(
        string family, int chosen, int shown, bool triple, bool armoured)
    {
        using var host = new TestHost(game: true);
        var info = Open(host);
        info.OnTypeChange(chosen);
        Show(info, family);
        Assert.Equal(shown, info.typeIndex);
        Assert.Equal((triple, armoured), (info.tripleButton!.interactable, info.protectedButton!.interactable));
        Assert.Contains("Type: " + RocketInfo.GetRType(shown) + "\n", info.text!.text);
    }

    [Fact]
    public void An_armoured_oil_rocket_shows_its_oil_reward_and_the_half_damage_rule_which_a_regular_one_does_not()
    {
        using var host = new TestHost(game: true);
        var info = Open(host);
        Show(info, "Green");
        info.OnTypeChange(1);
        Assert.Equal(
            "Green Rocket\nType: Protected\nSpeed: 1.3\nHealth: 160\nReward when destroyed: 4 Oil\nDamage dealt to Player: 7"
            + RocketInfo.ProtectedNote, info.text!.text);
        info.OnTypeChange(0);
        Assert.DoesNotContain("50%", info.text.text);
    }

    [Fact]
    public void The_picture_is_stretched_to_the_rocket_shape()
    {
        using var host = new TestHost(game: true);
        var info = Open(host);
        var sprite = info.rocketObjs[0].prefabs[0].GetComponent<SpriteRenderer>()!.sprite!;
        Assert.Equal((float)sprite.width / sprite.height, info.img!.transform.localScale.X, 3);
        Assert.Equal(1, info.img.transform.localScale.Y);
    }
}
