namespace Vexa.Client.Skills;

/// <summary>A hit area; the client only warns of it.</summary>
public sealed class EffectTypeCollisionBox : BaseEffect
{
    public CenterPosArray CenterPosArray { get; set; } = new();

    public TowardArray TowardArray { get; set; } = new();

    public ShapeSerialize Shape { get; set; } = new();

    public bool IsForewarn { get; set; }

    /// <summary>Milliseconds the warning shows.</summary>
    public int ForewarnTime { get; set; }
}
