namespace Vexa.Client.Tasks.Task;

/// <summary>What a task target is bound to.</summary>
public enum EffectTargetType
{
    NPC = 0,
    InterAction = 1,
    Area = 2,
    FinishTarget = 3,
}
