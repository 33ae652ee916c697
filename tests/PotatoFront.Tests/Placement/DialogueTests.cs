using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Placement;

public class DialogueTests
{
    static (TacticalSelector, Text) Box(TestHost host, params string[] lines)
    {
        TacticalSelector selector = null!;
        Text label = null!;
        host.LoadScene(_ =>
        {
            var box = new GameObject("Box", ui: true);
            new GameObject("Picture", ui: true).AddComponent<Image>().transform.SetParent(box.transform, false);
            var text = new GameObject("Line", ui: true);
            text.transform.SetParent(box.transform, false);
            label = text.AddComponent<Text>();
            var go = new GameObject("Selector");
            go.AddComponent<AudioSource>();
            selector = go.AddComponent<TacticalSelector>();
            selector.dialougeBox = box;
            selector.popSound = new AudioClip("pop", 0.05f);
            selector.startDialouge = Array.ConvertAll(lines, l => new DialougeItem { chatText = l });
        }, "SMmap1");
        selector.dialougeEnded = false;
        return (selector, label);
    }

    [Fact]
    public void A_seven_character_line_pops_on_characters_0_3_and_6()
    {
        using var host = new TestHost();
        var (_, label) = Box(host, "abcdefg");
        host.Step(60);
        Assert.Equal("abcdefg", label.text);
        Assert.Equal(3, host.Audio.Played.Count);
    }

    [Fact]
    public void Next_cuts_a_half_typed_line_short()
    {
        using var host = new TestHost();
        var (selector, label) = Box(host, "a long first line", "second");
        host.Step(10);
        Assert.NotEqual("a long first line", label.text);
        selector.NextChat();
        host.Step(60);
        Assert.Equal("second", label.text);
    }
}
