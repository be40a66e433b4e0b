namespace Vexa.Client.Skills;

/// <summary>Copies the node under the effect's first input key to its output key.</summary>
public sealed class EffectTypeSelectHitFromKey : BaseEffect;
