namespace Vexa.Client.Skills;

/// <summary>How an effect clip follows its owner's size.</summary>
public enum SpecEffectScale
{
    Origin = 0,
    NoFollow = 1,
    Follow = 2,
}
