namespace Vexa.Engine;

/// <summary>A UI graphic that shows a text.</summary>
public sealed class Label : Graphic
{
    public string Value { get; set; } = string.Empty;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((Label)copy).Value = Value;
    }
}
