using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;

namespace Vexa.Client.Tests.Services.Function;

/// <summary>
/// A started condition service in which each given group holds one condition of its own kind (the kind's number is
/// the group's), judged by the checker the test gives for it; the service is released again on dispose.
/// </summary>
internal sealed class CheckerConditions : IConditionKinds, IDisposable
{
    private readonly Dictionary<int, InterActionConditionDelegate> _checkers = [];

    public CheckerConditions(params (int Group, InterActionConditionDelegate Check)[] groups)
    {
        foreach (var (group, check) in groups)
        {
            _checkers[group] = check;
        }

        GlobalFunctionManager.ConditionKinds = this;
        Functions.Init();
        foreach (var (group, _) in groups)
        {
            Functions.RegisterConditions(group, [new ConditionData(group, 0, group, null)], 0);
        }
    }

    public IReadOnlyDictionary<int, InterActionConditionDelegate> Checkers => _checkers;

    private static GlobalFunctionManager Functions => GlobalFunctionManager.Instance;

    public CMCondition? Create(int conditionType, IReadOnlyList<string?> args) => null;

    public void Dispose()
    {
        Functions.Release();
        GlobalFunctionManager.ConditionKinds = null;
    }
}
