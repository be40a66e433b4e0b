namespace Vexa.Engine.Tests.Input;

/// <summary>
/// Keys as the frames read them when the host sets them between frames: a tap that was pressed and released before
/// a frame ran is held in that frame and released in the next, so that a reader of the held state sees it too.
/// </summary>
public sealed class KeyTapTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Per frame: the settings made before it ('d' pressed, 'u' released, '-' none);
    // expected per frame: held, went down, went up (1 or 0 each).
    [Theory]
    [InlineData("du - -", "110 001 000")]
    [InlineData("du u -", "110 001 000")]
    [InlineData("du du -", "110 111 001")]
    [InlineData("d - u -", "110 100 001 000")]
    [InlineData("d du u", "110 001 000")]
    [InlineData("du d u", "110 111 001")]
    [InlineData("dud - u", "110 100 001")]
    public void A_tap_quicker_than_a_frame_is_held_in_it_and_released_in_the_next(string settings, string expected)
    {
        var seen = new List<string>();
        foreach (string before in settings.Split(' '))
        {
            foreach (char set in before.Trim('-'))
            {
                Vexa.Engine.Input.SetKey(KeyCode.Q, set == 'd');
            }
            _host.Step(HeadlessHost.DefaultFrameSeconds);
            seen.Add($"{Bit(Vexa.Engine.Input.GetKey(KeyCode.Q))}{Bit(Vexa.Engine.Input.GetKeyDown(KeyCode.Q))}{Bit(Vexa.Engine.Input.GetKeyUp(KeyCode.Q))}");
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    private static char Bit(bool value) => value ? '1' : '0';
}
