using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Scenes;

/// <summary>
/// Every screen at every interface size the settings offer, in the window sizes of a laptop, a handheld and a
/// desktop, in each language: a larger interface must still lie clear and whole, and never below its own 100 %.
/// </summary>
public sealed class ScaledLayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    static readonly (int width, int height)[] Sizes = [(1280, 720), (1280, 800), (1920, 1080)];

    public static TheoryData<string, int, int, int> LanguagesSizesAndScales()
    {
        var data = new TheoryData<string, int, int, int>();
        var codes = new List<string> { "en" };
        foreach (var record in TestContent.Game.Localisation.Records) codes.Add(record.code);
        foreach (var code in codes)
        {
            foreach (var (w, h) in Sizes)
            {
                // 100 % is the layout as drawn, walked in every window size by the other layout tests.
                foreach (var percent in InterfaceSizeChoice.Steps)
                {
                    if (percent != 100) data.Add(code, w, h, percent);
                }
            }
        }
        return data;
    }

    TestHost Host(string code, int width, int height, int percent)
    {
        var host = walker.Host(width, height);
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        Prefs.SetInt(PrefKeys.InterfaceScale, percent);
        return host;
    }

    [Theory]
    [MemberData(nameof(LanguagesSizesAndScales))]
    public void Every_scene_and_the_screens_over_a_match_fit_at_each_interface_size(string code, int width, int height, int percent)
    {
        var faults = new List<string>();
        foreach (var scene in LayoutWalker.SceneNames())
        {
            using var host = Host(code, width, height, percent);
            host.Boot(scene);
            host.Step(30);
            Shown(host, percent, scene, faults);
            MatchGrows(host, width, height, percent, scene, faults);
            foreach (var fault in walker.Faults(host, inWindow: true)) faults.Add($"{scene}: {fault}");
        }
        foreach (var (name, open) in LayoutTests.MatchScreens)
        {
            using var host = Host(code, width, height, percent);
            host.Boot(TowerTestScene.Name);
            host.Step(10);
            open(host);
            host.Step(10);
            foreach (var fault in walker.Faults(host)) faults.Add($"{name}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The match screen reflows for a large size: a handheld's 1280 x 800 shows it at 150 % and more, a 16:9
    /// window nearly so, where a layout as wide as a 4:3 window held it near 110 %. A story map's dialogue and
    /// victory screens still hold the room of a 4:3 window.
    /// </summary>
    static void MatchGrows(TestHost host, int width, int height, int percent, string scene, List<string> faults)
    {
        if (EngineObject.FindObjectOfType<MatchHudReflow>() == null || percent < 150 || GameObject.Find("Dialogue Canvas") != null) return;
        var least = width * 10 == height * 16 ? 1.5f : 1.44f;
        var applied = host.Engine.Ui.Scaling.Applied;
        if (applied < least - 0.001f) faults.Add($"{scene}: the match screen is drawn at {applied:0.00} for a choice of {percent} %, not {least:0.00} or more");
    }

    /// <summary>The chosen size is in force, shown smaller only where the window lacks the room, and never below 100 % for a larger choice.</summary>
    static void Shown(TestHost host, int percent, string scene, List<string> faults)
    {
        var scaling = host.Engine.Ui.Scaling;
        var applied = scaling.Applied;
        var chosen = percent / 100f;
        if (scaling.Scale != chosen) faults.Add($"{scene}: the interface is at {scaling.Scale:0.00}, not the chosen {chosen:0.00}");
        var ok = chosen <= 1 ? MathF.Abs(applied - chosen) < 0.001f : applied >= 0.999f && applied <= chosen + 0.001f;
        if (!ok) faults.Add($"{scene}: drawn at {applied:0.00} for a choice of {chosen:0.00}");
    }
}
