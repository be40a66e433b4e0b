using Vexa.Client.Tasks.Task;

namespace Vexa.Client.Services;

/// <summary>The condition kinds the tasks define: a configuration per kind and a checker per kind.</summary>
public interface IConditionKinds
{
    /// <summary>The configuration of a kind filled from its argument texts; none for a kind without a configuration class.</summary>
    CMCondition? Create(int conditionType, IReadOnlyList<string?> args);

    /// <summary>The checkers by condition kind.</summary>
    IReadOnlyDictionary<int, InterActionConditionDelegate> Checkers { get; }
}
