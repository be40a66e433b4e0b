/*
 * Checks how QuitRequest asks its handlers whether the application may quit. Handlers are
 * registered in global state, so each test creates a HeadlessHost, whose start must clear what an
 * earlier host left behind. Request then asks them in order until one refuses, and IsAccepted
 * holds the outcome.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Platform;

public sealed class QuitRequestTests
{
    /// <summary>Answers of the handlers in order of registration: "y" allows, "n" refuses, "!" fails.</summary>
    [Theory]
    [InlineData("", true, 0)]
    [InlineData("y", true, 1)]
    [InlineData("yy", true, 2)]
    [InlineData("yn", false, 2)]
    [InlineData("ny", false, 1)]
    [InlineData("!y", true, 2)]
    public void The_handlers_decide_whether_the_application_may_quit(string answers, bool accepted, int asked)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var askedCount = 0;
        foreach (var answer in answers)
        {
            QuitRequest.AddHandler(() =>
            {
                askedCount++;
                // A handler that throws is logged and does not block quitting: in "!y" the second
                // is still asked and the request passes.
                return answer == '!' ? throw new InvalidOperationException("broken handler") : answer == 'y';
            });
        }

        Assert.Equal(accepted, QuitRequest.Request());
        Assert.Equal(accepted, QuitRequest.IsAccepted);
        // In "ny" the first refusal ends the round, so the count is 1 and not 2.
        Assert.Equal(asked, askedCount);
        Assert.Equal(answers.Contains('!'), log.Lines.Any(l => l.Level == LogLevel.Error && l.Text.Contains("broken handler")));
    }

    [Fact]
    public void A_handler_registered_twice_is_asked_once_and_a_removed_one_not_at_all()
    {
        using var host = new HeadlessHost();
        var asked = 0;
        // Counts the call and allows quitting in one expression, since the raised count is above
        // zero.
        Func<bool> counting = () => ++asked > 0;
        Func<bool> refusing = () => false;
        QuitRequest.AddHandler(counting);
        QuitRequest.AddHandler(counting);
        QuitRequest.AddHandler(refusing);
        QuitRequest.RemoveHandler(refusing);

        Assert.True(QuitRequest.Request());
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_new_host_starts_without_the_handlers_requests_and_settings_of_the_last_one()
    {
        // This host is disposed with a refusing handler and changed settings still in place.
        using (new HeadlessHost())
        {
            QuitRequest.AddHandler(() => false);
            ScreenSleep.SleepTimeout = ScreenSleep.NeverSleep;
            AudioStates.SetState("Bus_volume", "OFF");
        }

        using var host = new HeadlessHost();

        Assert.Equal(ScreenSleep.SystemSetting, ScreenSleep.SleepTimeout);
        Assert.Equal("", AudioStates.GetState("Bus_volume"));
        Assert.False(QuitRequest.IsAccepted);
        // It would be false if the old refusing handler had survived.
        Assert.True(QuitRequest.Request());
    }
}
