using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>One named colour of the UI colour table; <see cref="Desc"/> only tells editors what it is for.</summary>
public sealed class ColorItem
{
    public string Key { get; set; } = string.Empty;

    public string Desc { get; set; } = string.Empty;

    public Color32 color { get; set; } = Color32.White;
}
