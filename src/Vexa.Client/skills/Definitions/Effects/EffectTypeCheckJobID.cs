namespace Vexa.Client.Skills;

/// <summary>Goes on along the true branch when the unit has the job.</summary>
public sealed class EffectTypeCheckJobID : BaseEffect
{
    public int JobID { get; set; }
}
