namespace Vexa.Engine;

/// <summary>How a text is laid out in its rectangle.</summary>
internal readonly record struct TextSettings(
    float FontSize,
    TextAnchor Alignment,
    HorizontalWrapMode Horizontal,
    VerticalWrapMode Vertical,
    float LineSpacing,
    bool BestFit,
    float MinSize,
    float MaxSize);
