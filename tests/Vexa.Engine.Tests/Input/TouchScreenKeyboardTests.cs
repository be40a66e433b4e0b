/*
 * Setting the height keeps a finite positive value as given and turns negative, NaN or infinite
 * ones into 0, with the static property zeroed after each case.
 */
namespace Vexa.Engine.Tests.Input;

public sealed class TouchScreenKeyboardTests : IDisposable
{
    public void Dispose() => TouchScreenKeyboard.Height = 0;

    [Theory]
    [InlineData(-20f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(260.5f, 260.5f)]
    public void The_keyboard_covers_a_finite_height_never_below_zero(float reported, float kept)
    {
        TouchScreenKeyboard.Height = reported;

        Assert.Equal(kept, TouchScreenKeyboard.Height);
    }
}
