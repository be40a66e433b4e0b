namespace Vexa.Client.Skills;

/// <summary>One effect clip of a stage: its entries, the first being the head of the chain.</summary>
public sealed class EffectJosn
{
    public List<EffectData>? data { get; set; }
}
