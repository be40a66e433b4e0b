using System.Numerics;
using SGF;
using Vexa.Client.Tasks;

namespace Vexa.Client.Maps;

/// <summary>
/// The services map triggers use: <see cref="Current"/> is what the condition, effect and client-NPC services
/// plugged in; until they do, only group 0 holds, effects are logged and not run, and no client NPC stands anywhere.
/// </summary>
public sealed class TriggerServices : ITriggerServices
{
    /// <summary>Run-time condition group ids start here.</summary>
    public const int FirstGroupId = 1000000;

    private int _nextGroupId = FirstGroupId;

    public static ITriggerServices Current { get; set; } = new TriggerServices();

    public int RegisterConditionGroup(List<List<JsonConditon>> subGroups) => _nextGroupId++;

    public void ReleaseConditionGroup(int groupId)
    {
    }

    public bool IsConditionMet(int groupId) => groupId == 0;

    public void DoEffect(EffectJsonData effect, ulong entityId) =>
        Debuger.LogWarning($"[MapTrigger] effect type {(int)effect.EffectType} for entity {entityId} not run: no effect service");

    public Vector3 GetClientNpcPosition(int index) => Vector3.Zero;
}
