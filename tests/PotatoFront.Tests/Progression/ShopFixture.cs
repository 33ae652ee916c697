using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

/// <summary>The game booted into its shop, with the coins and purchases a test starts from.</summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(int coins = 10, Action? before = null)
    {
        Host.Boot("Demo");
        DataManager.SaveCoins(coins);
        before?.Invoke();
        Host.Engine.RequestLoad(Host.Engine.Scenes.IndexOf(PotatoFront.Scenes.ShopScene.Name));
        Host.Step(3);
    }

    public TestHost Host { get; } = new(game: true);

    public SkinShopList List => EngineObject.FindObjectOfType<SkinShopList>(includeInactive: true)!;

    public int Coins => DataManager.LoadCoins()!.coins;

    public string ToastText => Toast.Instance!.toastText!.text;

    public GameObject Page(string refer) => Array.Find(List.pages, p => p.name == refer)!;

    public SkinShopTile Tile(string refer) =>
        Array.Find(EngineObject.FindObjectsOfType<SkinShopTile>(includeInactive: true), t => t.refer == refer)!;

    public T Find<T>(GameObject within, string name)
        where T : Component =>
        Array.Find(within.GetComponentsInChildren<T>(includeInactive: true), c => c.gameObject.name == name)!;

    /// <summary>Opens a skin's page from the list and presses one of its buttons.</summary>
    public void Press(string refer, string button)
    {
        Host.Click(Tile(refer));
        Host.Click(Find<Button>(Page(refer), button));
    }

    public void Dispose() => Host.Dispose();
}
