namespace Vexa.Engine;

/// <summary>
/// How the window draws one UI shape: the program its pixels run and whether they blend over what lies below. A shape
/// without a picture reads no texture (the white texel it would read multiplies by one), and a shape whose colour and
/// picture are opaque everywhere is written unblended, which gives the very pixels blending would (the source times
/// one plus the destination times zero) for less work.
/// </summary>
internal readonly record struct UIDrawState(UIDrawProgram Program, bool Blended)
{
    /// <summary>The state of the window's own drawing: pictures, blended.</summary>
    public static readonly UIDrawState Default = new(UIDrawProgram.Picture, true);

    /// <summary>The state of a shape: with or without a picture (opaque in every texel or not), grey or not, of an opaque colour or not.</summary>
    public static UIDrawState For(bool hasPicture, bool pictureOpaque, bool gray, bool colourOpaque)
    {
        UIDrawProgram program = gray ? UIDrawProgram.Gray : hasPicture ? UIDrawProgram.Picture : UIDrawProgram.Colour;
        bool opaque = colourOpaque && (!hasPicture || pictureOpaque);
        return new UIDrawState(program, !opaque);
    }
}
