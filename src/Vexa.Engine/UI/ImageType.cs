namespace Vexa.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Only a part of the rectangle, <see cref="Image.FillAmount"/> of it, shown the way <see cref="Image.FillMethod"/> says.</summary>
    Filled = 1,
}
