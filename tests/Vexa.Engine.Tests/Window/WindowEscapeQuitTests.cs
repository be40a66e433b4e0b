using Raylib_cs;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A window whose options make Escape quit: Escape on its keyboard asks to quit as the close button does, unless a text
/// field being typed into takes it as the end of its edit.
/// </summary>
public sealed class WindowEscapeQuitTests
{
    private const int PressFrame = 3;
    private const int Frames = 20;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_asks_to_quit_unless_a_field_is_being_typed_into(bool fieldEditing)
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
            using var host = new WindowHost(new WindowOptions("escape quit test", [], 320, 240) { EscapeQuits = true });
            QuitRequest.AddHandler(Handler);
            new SceneObject("events").AddComponent<EventSystem>();
            var field = new SceneObject("field").AddComponent<InputField>();
            if (fieldEditing)
            {
                field.Focus();
            }
            int lastFrame = 0;
            host.KeyScript = frame => lastFrame = frame;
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

            Assert.Equal(fieldEditing ? 0 : 1, asked);
            Assert.Equal(!fieldEditing, QuitRequest.IsAccepted);
            Assert.True(fieldEditing ? lastFrame == Frames : lastFrame < Frames);
            Assert.False(field.IsFocused);
        }
        finally
        {
            QuitRequest.RemoveHandler(Handler);
        }
    }
}
