namespace Vexa.Engine;

/// <summary>A control into which the player types a line of text.</summary>
public sealed class InputField : Selectable
{
    public string Text { get; set; } = string.Empty;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((InputField)copy).Text = Text;
    }
}
