namespace Vexa.Client.Services;

/// <summary>The checker of one condition type: (player id, the condition, call arguments) → met.</summary>
public delegate bool InterActionConditionDelegate(ulong playerId, ConditionData condition, object?[]? args);
