namespace Vexa.Client.Skills;

/// <summary>Gives the targets a passive skill.</summary>
public sealed class EffectTypeAddPassive : BaseEffect
{
    public int PassiveID { get; set; }
}
