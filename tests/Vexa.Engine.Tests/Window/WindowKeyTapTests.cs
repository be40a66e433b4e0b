using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The window's own keyboard as the game reads it: a key pressed and released at once, between two looks of the
/// window, is held in one frame and released in the next, wherever in a frame the tap comes.
/// </summary>
public sealed class WindowKeyTapTests
{
    private const int TapFrame = 4;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_quicker_than_a_frame_is_held_in_one_frame_and_released_in_the_next(bool whileDrawing)
    {
        using var display = PrivateDisplay.Start();
        using var keyboard = FakeDesktopKeyboard.Open();
        Assert.NotNull(keyboard);
        using var host = new WindowHost(new WindowOptions("key tap test", [], 320, 240));
        var seen = new List<string>();
        new SceneObject("reader").AddComponent<FrameWork>().Work = () =>
        {
            if (Vexa.Engine.Input.GetKey(KeyCode.Q) || Vexa.Engine.Input.GetKeyDown(KeyCode.Q) || Vexa.Engine.Input.GetKeyUp(KeyCode.Q))
            {
                seen.Add($"{GameTime.FrameCount}:{Bit(Vexa.Engine.Input.GetKey(KeyCode.Q))}{Bit(Vexa.Engine.Input.GetKeyDown(KeyCode.Q))}{Bit(Vexa.Engine.Input.GetKeyUp(KeyCode.Q))}");
            }
            if (!whileDrawing && GameTime.FrameCount == TapFrame)
            {
                Tap(keyboard);
            }
        };
        host.FrameCapture = frame =>
        {
            if (whileDrawing && frame == TapFrame)
            {
                Tap(keyboard);
            }
            return null;
        };

        Assert.Equal(0, host.Run(frameLimit: TapFrame + 6));

        Assert.Equal(2, seen.Count);
        Assert.EndsWith(":110", seen[0]);
        Assert.EndsWith(":001", seen[1]);
        Assert.Equal(int.Parse(seen[0].Split(':')[0]) + 1, int.Parse(seen[1].Split(':')[0]));
    }

    private static void Tap(FakeDesktopKeyboard keyboard)
    {
        keyboard.Press("q", true);
        keyboard.Press("q", false);
    }

    private static char Bit(bool value) => value ? '1' : '0';

    private sealed class FrameWork : Component
    {
        public Action? Work { get; set; }

        protected override void OnUpdate() => Work?.Invoke();
    }
}
