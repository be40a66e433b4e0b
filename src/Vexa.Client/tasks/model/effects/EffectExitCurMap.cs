namespace Vexa.Client.Tasks.Task;

/// <summary>Leaves the current map or instance.</summary>
public sealed class EffectExitCurMap : BaseEffect
{
}
