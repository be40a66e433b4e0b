using Raylib_cs;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>Escape pressed on the window's own keyboard reaches the game as a key and leaves the window running.</summary>
public sealed class WindowEscapeKeyTests
{
    private const int PressFrame = 3;
    private const int Frames = 12;

    [WindowFact]
    public void Escape_is_read_as_a_key_and_neither_asks_to_quit_nor_ends_the_frames()
    {
        // Other test programs' windows on the shared display would come over this one and take its presses.
        using var display = PrivateDisplay.Start();
        using var keyboard = FakeDesktopKeyboard.Open();
        Assert.NotNull(keyboard);
        // Keys go to the window under the pointer, wherever an earlier test left it.
        using var mouse = FakeDesktopPointer.Open();
        Assert.NotNull(mouse);
        int asked = 0;
        bool Handler()
        {
            asked++;
            return true;
        }

        try
        {
            // A new host starts with no quit handlers, so the handler comes after it.
            using var host = new WindowHost(new WindowOptions("escape test", [], 320, 240));
            QuitRequest.AddHandler(Handler);
            int lastFrame = 0;
            bool escapeSeen = false;
            host.KeyScript = frame =>
            {
                lastFrame = frame;
                escapeSeen |= Keyboard.WasPressed(TextKey.Escape);
            };
            host.FrameCapture = frame =>
            {
                if (frame == 1)
                {
                    var window = Raylib.GetWindowPosition();
                    mouse.MoveTo((int)window.X + 160, (int)window.Y + 120);
                }
                else if (frame == PressFrame)
                {
                    keyboard.Press("Escape", true);
                }
                else if (frame == PressFrame + 1)
                {
                    keyboard.Press("Escape", false);
                }
                return null;
            };

            Assert.Equal(0, host.Run(frameLimit: Frames));

            Assert.True(escapeSeen);
            Assert.Equal(Frames, lastFrame);
            Assert.Equal(0, asked);
            Assert.False(QuitRequest.IsAccepted);
        }
        finally
        {
            QuitRequest.RemoveHandler(Handler);
        }
    }
}
