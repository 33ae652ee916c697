using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

public class SkinShopTests
{
    [Theory]
    [InlineData(9, false, 9, "Not enough Coins")]
    [InlineData(10, true, 0, "Skin bought successfully")]
    [InlineData(25, true, 15, "Skin bought successfully")]
    public void Buying_a_skin_takes_ten_coins_marks_it_bought_and_wears_it(int coins, bool bought, int left, string toast)
    {
        using var shop = new ShopFixture(coins);
        shop.Host.Click(shop.Tile("poland"));
        Assert.False(shop.List.gameObject.activeSelf);
        Assert.True(shop.Page("poland").activeSelf);
        Assert.Equal("Buy 10 Coins", shop.Find<Text>(shop.Page("poland"), "Text").text);
        Assert.False(shop.Find<Button>(shop.Page("poland"), "Remove Button").gameObject.activeSelf);

        shop.Host.Click(shop.Find<Button>(shop.Page("poland"), "Buy Button"));
        Assert.Equal(left, shop.Coins);
        Assert.Equal(toast, shop.ToastText);
        Assert.Equal(bought, Prefs.HasKey("poland"));
        Assert.Equal(bought ? ["poland"] : [], SkinEquiper.skinEquips);
        Assert.True(shop.List.gameObject.activeSelf);
        Assert.False(shop.Page("poland").activeSelf);
        Assert.Equal(bought ? "Equipped" : "10 coins", shop.Tile("poland").state!.text);
        Assert.Equal(bought, shop.Tile("poland").GetComponent<SkinCheckmark>()!.Mark!.activeSelf);

        shop.Host.Click(shop.Tile("poland"));
        Assert.Equal(bought ? "Apply" : "Buy 10 Coins", shop.Find<Text>(shop.Page("poland"), "Text").text);
        Assert.Equal(bought, shop.Find<Button>(shop.Page("poland"), "Remove Button").gameObject.activeSelf);
    }

    [Fact]
    public void Equipped_skins_are_stored_in_the_order_worn_once_each_and_removing_one_closes_the_gap()
    {
        using var shop = new ShopFixture(before: () =>
        {
            Prefs.SetInt("poland", 0);
            Prefs.SetInt("czechia", 0);
            Prefs.SetInt("brazil", 0);
        });
        shop.Press("poland", "Buy Button");
        shop.Press("czechia", "Buy Button");
        Assert.Equal(10, shop.Coins);
        Assert.Equal(2, Prefs.GetInt("skin_count"));
        Assert.Equal(["poland", "czechia"], [Prefs.GetString("skinEquips_0"), Prefs.GetString("skinEquips_1")]);

        // A second apply changes nothing, so it must not rewrite the list either.
        Prefs.SetInt("skin_count", 99);
        shop.Press("czechia", "Buy Button");
        Assert.Equal(99, Prefs.GetInt("skin_count"));
        Prefs.SetInt("skin_count", 2);

        shop.Press("poland", "Remove Button");
        Assert.Equal(1, Prefs.GetInt("skin_count"));
        Assert.Equal("czechia", Prefs.GetString("skinEquips_0"));
        Assert.False(Prefs.HasKey("skinEquips_1"));

        shop.Press("brazil", "Remove Button");
        Assert.Equal(["czechia"], SkinEquiper.skinEquips);
        Assert.True(shop.List.gameObject.activeSelf);
        Assert.Equal("Bought", shop.Tile("poland").state!.text);
    }

    [Fact]
    public void The_coin_label_follows_the_save_once_a_second_and_keeps_its_figure_without_one()
    {
        using var shop = new ShopFixture(coins: 12);
        var label = GameObject.Find("Coin Count")!.GetComponent<Text>()!;
        Assert.Equal("12", label.text);

        DataManager.SaveCoins(40);
        shop.Host.StepSeconds(0.5f);
        Assert.Equal("12", label.text);
        shop.Host.StepSeconds(0.6f);
        Assert.Equal("40", label.text);

        DataManager.Delete();
        shop.Host.StepSeconds(1.1f);
        Assert.Equal("40", label.text);
        shop.Press("poland", "Buy Button");
        Assert.Equal("Not enough Coins", shop.ToastText);
    }
}
