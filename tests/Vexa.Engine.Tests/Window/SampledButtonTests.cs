namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The mouse button as the frames see it when the window is asked for it between frames as well: a press that began
/// and ended within one frame still reaches the next frame as a press, and a release between two presses as a release.
/// </summary>
public sealed class SampledButtonTests
{
    // Per frame: the looks during the frame before it, then the button as the frame begins ('d' down, 'u' up);
    // expected: whether each frame sees the button held.
    [Theory]
    [InlineData("u d d u u", "0 1 1 0 0")]
    [InlineData("u du u u", "0 1 0 0")]
    [InlineData("u udu u", "0 1 0")]
    [InlineData("d d ud d u", "1 1 0 1 0")]
    [InlineData("d udud u u", "1 0 1 0")]
    [InlineData("u dddu u", "0 1 0")]
    public void Every_press_and_release_a_look_saw_reaches_a_frame(string looks, string expected)
    {
        var button = new SampledButton();
        var seen = new List<string>();
        foreach (string frame in looks.Split(' '))
        {
            foreach (char look in frame[..^1])
            {
                button.Look(look == 'd');
            }
            seen.Add(button.BeginFrame(frame[^1] == 'd') ? "1" : "0");
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }
}
