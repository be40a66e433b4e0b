namespace Vexa.Client.Skills;

/// <summary>The kind codes of stage effect entries that the client reads the parameters of.</summary>
public enum EffectType
{
    AddPassive = 33,
    CheckJobID = 151,
}
