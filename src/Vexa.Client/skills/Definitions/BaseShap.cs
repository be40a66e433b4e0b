namespace Vexa.Client.Skills;

/// <summary>Base of the size records of a target shape.</summary>
public abstract class BaseShap
{
}
