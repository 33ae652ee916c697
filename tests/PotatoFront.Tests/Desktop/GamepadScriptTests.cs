using PotatoFront.Desktop.RaylibHost;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Desktop;

/// <summary>The scripted pad for pictures: what it reads, what it refuses and how it plays over the real input.</summary>
public class GamepadScriptTests
{
    sealed class Still : IInput
    {
        public void Poll(InputState state) => state.BeginFrame();
    }

    [Theory]
    [InlineData("DpadDown", "is not 'frame:button'")]
    [InlineData("-3:A", "is not 'frame:button'")]
    [InlineData("10:Jump", "'Jump' in '10:Jump' is neither a gamepad button nor Left, Right, Up or Down")]
    [InlineData("10:A*0", "holds for a number of frames from 1 to 100000")]
    [InlineData("10:A*x", "holds for a number of frames from 1 to 100000")]
    public void A_script_it_cannot_read_is_said_and_left_out(string script, string said)
    {
        var messages = new List<string>();
        var inner = new Still();
        Assert.Same(inner, GamepadScript.Over(inner, script, messages.Add));
        Assert.Contains(said, Assert.Single(messages));
    }

    [Fact]
    public void Presses_and_holds_land_on_their_frames()
    {
        var input = GamepadScript.Over(new Still(), "1:A, 2:Left*2", _ => { });
        var state = new InputState();
        var seen = new List<string>();
        for (var frame = 0; frame < 5; frame++)
        {
            input.Poll(state);
            seen.Add($"{state.gamepad.Down(GamepadButton.A)}/{state.gamepad.Held(GamepadButton.A)}/{state.gamepad.leftStick.X}");
        }
        Assert.Equal(["False/False/0", "True/True/0", "False/False/-1", "False/False/-1", "False/False/0"], seen);
    }
}
