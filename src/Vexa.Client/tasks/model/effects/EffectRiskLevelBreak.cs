namespace Vexa.Client.Tasks.Task;

/// <summary>Shows the adventure-level break-through.</summary>
public sealed class EffectRiskLevelBreak : BaseEffect
{
}
