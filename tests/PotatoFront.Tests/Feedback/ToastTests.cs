using PotatoFront.Feedback;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Feedback;

public class ToastTests
{
    static Toast Scene(TestHost host)
    {
        host.LoadScene(_ => ToastPanel.Create(UiFactory.Canvas("Canvas").transform));
        return Toast.Instance!;
    }

    static bool Up(Toast toast) => toast.anim!.GetBool("isToastUp");

    static Image Backdrop(Toast toast) => toast.GetComponent<Image>()!;

    [Fact]
    public void A_message_slides_in_stays_its_seconds_of_game_time_and_slides_out()
    {
        using var host = new TestHost();
        var toast = Scene(host);
        var slide = toast.GetComponent<ToastSlide>()!;
        toast.Show("Not Enough Oil", 2, ToastColor.Red);
        Assert.False(Up(toast));

        host.StepSeconds(1);
        Assert.True(Up(toast));
        Assert.Equal("Not Enough Oil", toast.toastText!.text);
        Assert.Equal(toast.co[(int)ToastColor.Red], Backdrop(toast).color);
        Assert.Equal(ToastPanel.ShownPosition, toast.GetComponent<RectTransform>()!.anchoredPosition);

        host.StepSeconds(1.05f);
        Assert.False(Up(toast));
        Assert.False(toast._isToasting);
        host.StepSeconds(1);
        Assert.Equal(0, slide.progress);
        Assert.Equal(ToastPanel.HiddenPosition, toast.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void Of_two_shows_in_one_frame_the_second_wins()
    {
        using var host = new TestHost();
        var toast = Scene(host);
        toast.Show("first", 5, ToastColor.Green);
        toast.Show("second", 1);
        host.Step();
        Assert.Equal("second", toast.toastText!.text);
        Assert.Equal(toast.co[0], Backdrop(toast).color);
        host.StepSeconds(1.05f);
        Assert.False(Up(toast));
    }

    [Fact]
    public void A_new_show_just_before_the_old_one_leaves_restarts_the_count_without_sliding_out()
    {
        using var host = new TestHost();
        var toast = Scene(host);
        toast.Show("first", 1);
        host.StepSeconds(0.95f);
        toast.Show("second", 2, ToastColor.Blue);
        for (var i = 0; i < 115; i++)
        {
            host.Step();
            Assert.True(Up(toast));
        }
        host.StepSeconds(0.1f);
        Assert.False(Up(toast));
    }

    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(2f, 0.9f, false)]
    [InlineData(2f, 0.8f, true)]
    public void The_count_runs_on_game_time(float timeScale, float realSeconds, bool stillUp)
    {
        using var host = new TestHost();
        var toast = Scene(host);
        host.TimeScale = timeScale;
        toast.Show("paused", 1.75f);
        host.StepSeconds(realSeconds);
        Assert.Equal(stillUp, Up(toast));
        Assert.Equal(stillUp, toast._isToasting);
    }

    [Fact]
    public void A_message_of_no_seconds_is_over_at_the_next_frame()
    {
        using var host = new TestHost();
        var toast = Scene(host);
        toast.Show("gone", 0);
        host.Step();
        Assert.False(Up(toast));
        Assert.False(toast._isToasting);
        Assert.Equal(0, toast.GetComponent<ToastSlide>()!.progress);
    }

    [Fact]
    public void Every_colour_is_in_the_table_and_keeps_white_text_readable()
    {
        using var host = new TestHost();
        var toast = Scene(host);
        foreach (var colour in Enum.GetValues<ToastColor>())
        {
            toast.Show("x", 1, colour);
            Assert.Equal(toast.co[(int)colour], Backdrop(toast).color);
            Assert.True(ContrastWithWhite(toast.co[(int)colour]) >= 4.5, $"{colour} is too light for white text");
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => toast.Show("x", 1, (ToastColor)6));
        toast.Show();
        Assert.Equal("Hello ;)", toast.toastText!.text);
        Assert.Equal(1, toast._duration);
    }

    static double ContrastWithWhite(Color c)
    {
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        var luminance = 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);
        return 1.05 / (luminance + 0.05);
    }

    [Fact]
    public void A_message_raised_before_any_scene_shows_on_the_first_toast()
    {
        using var host = new TestHost();
        Toast.ShowWhenReady("Could not read the save file Coin.qdx.", 6, ToastColor.Red);
        var toast = Scene(host);
        host.Step();
        Assert.True(Up(toast));
        Assert.Equal("Could not read the save file Coin.qdx.", toast.toastText!.text);
        Assert.Equal(toast.co[(int)ToastColor.Red], Backdrop(toast).color);
    }
}
