namespace Vexa.Client.Views;

/// <summary>A buff show that makes the unit's model translucent.</summary>
public sealed class TranslucentEffect : BaseTypeEffect
{
    /// <summary>How opaque the model stays, 0 to 1.</summary>
    public float Alpha { get; set; }
}
