using PotatoFront.Online;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Scenes;

/// <summary>The main menu's version panels and, on a phone, its rewarded-ad button fit every window.</summary>
public sealed class VersionPanelLayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    [Theory]
    [MemberData(nameof(LayoutTests.Sizes), MemberType = typeof(LayoutTests))]
    public void The_update_notice_the_invitation_and_the_ad_button_fit(int width, int height)
    {
        var faults = new List<string>();
        foreach (var (name, show) in new (string, Action<VersionChecker>)[]
                 {
                     ("update notice", c =>
                     {
                         (c.verionCurrent, c.verionLatest) = ("1.10", "1.9");
                         c.SlowUpdate();
                     }),
                     ("rate invitation", c => c.RateMsg!.SetActive(true)),
                 })
        {
            using var host = walker.Host(width, height);
            Application.platform = RuntimePlatform.Android;
            host.Boot();
            host.Step(5);
            var checker = EngineObject.FindObjectOfType<VersionChecker>()!;
            show(checker);
            host.Step(5);
            Assert.True(GameObject.Find("Rewarded Ad Button")!.activeInHierarchy);
            foreach (var fault in walker.Faults(host)) faults.Add($"{name}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
