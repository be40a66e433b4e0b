namespace Vexa.Engine;

/// <summary>A text shown in the world at its object's place, in its colour.</summary>
[TemplateComponent]
public sealed class TextMesh : Component
{
    public string Text { get; set; } = string.Empty;

    public Color32 Color { get; set; } = Color32.White;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        var mesh = (TextMesh)copy;
        mesh.Text = Text;
        mesh.Color = Color;
    }
}
