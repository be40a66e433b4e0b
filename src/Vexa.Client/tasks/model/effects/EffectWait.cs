namespace Vexa.Client.Tasks.Task;

/// <summary>Waits.</summary>
public sealed class EffectWait : BaseEffect
{
}
