/*
 * Checks which program and blending UIDrawState.For picks from four flags. Gray wins over the
 * other programs, even without a picture.
 */
namespace Vexa.Engine.Tests.Window;

public sealed class UIDrawStateTests
{
    /// <summary>
    /// Blending is off only when the colour is opaque and so is the picture, if there is one.
    /// Without a picture, pictureOpaque has no say, as in the first row.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, "Colour", false)]
    [InlineData(false, false, false, false, "Colour", true)]
    [InlineData(true, true, false, true, "Picture", false)]
    [InlineData(true, false, false, true, "Picture", true)]
    [InlineData(true, true, false, false, "Picture", true)]
    [InlineData(true, true, true, true, "Gray", false)]
    [InlineData(true, false, true, true, "Gray", true)]
    [InlineData(false, false, true, false, "Gray", true)]
    public void A_shape_blends_unless_its_colour_and_picture_are_opaque(bool hasPicture, bool pictureOpaque, bool gray, bool colourOpaque,
        string program, bool blended) =>
        Assert.Equal(new UIDrawState(Enum.Parse<UIDrawProgram>(program), blended), UIDrawState.For(hasPicture, pictureOpaque, gray, colourOpaque));
}
