namespace Vexa.Client.Tasks.Task;

/// <summary>Starts the team daily instance challenge.</summary>
public sealed class EffectTeamEctypeChallenge : BaseEffect
{
}
