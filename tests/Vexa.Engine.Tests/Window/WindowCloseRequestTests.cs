using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>The close request of the window's close button asks the application to quit, whenever in a frame it arrives.</summary>
public sealed class WindowCloseRequestTests
{
    private const int RequestFrame = 3;
    private const int Frames = 40;

    [WindowFact]
    public void A_close_request_that_arrives_while_the_game_runs_its_frame_asks_to_quit_once_and_ends_the_frames()
    {
        // Other test programs' windows on the shared display must not be the ones found or closed.
        using var display = PrivateDisplay.Start();
        int asked = 0;
        bool Handler()
        {
            asked++;
            return true;
        }

        try
        {
            using var host = new WindowHost(new WindowOptions("close test", [], 320, 240));
            QuitRequest.AddHandler(Handler);
            int lastFrame = 0;
            // Sent just before the game's part of the frame, the request reaches the window while that part runs, as
            // a player's press on the close button mostly does.
            host.KeyScript = frame =>
            {
                lastFrame = frame;
                if (frame == RequestFrame)
                {
                    using var window = DesktopWindow.Find(Environment.ProcessId);
                    Assert.NotNull(window);
                    window.RequestClose();
                }
            };

            Assert.Equal(0, host.Run(frameLimit: Frames));

            Assert.Equal(1, asked);
            Assert.True(QuitRequest.IsAccepted);
            Assert.InRange(lastFrame, RequestFrame, RequestFrame + 2);
        }
        finally
        {
            QuitRequest.RemoveHandler(Handler);
        }
    }
}
