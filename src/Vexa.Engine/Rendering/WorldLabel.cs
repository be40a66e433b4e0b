using System.Numerics;

namespace Vexa.Engine;

/// <summary>A line of text the window draws over the scene at its object's place plus <see cref="Offset"/>, such as a unit's name.</summary>
[TemplateComponent]
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = string.Empty;

    public Color32 Color { get; set; } = Color32.White;

    public Vector3 Offset { get; set; }

    /// <summary>Text height in screen pixels.</summary>
    public int Size { get; set; } = 18;

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var label = (WorldLabel)copy;
        label.Text = Text;
        label.Color = Color;
        label.Offset = Offset;
        label.Size = Size;
    }

    protected override void OnEnable() => RenderList.Labels.Add(this);

    protected override void OnDisable() => RenderList.Labels.Remove(this);
}
