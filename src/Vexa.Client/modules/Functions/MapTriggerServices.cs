using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// The services the map triggers run on: their condition groups live in the condition service, their effects run
/// through the configured-effect service and the client-side NPCs report where they stand.
/// </summary>
public sealed class MapTriggerServices : ITriggerServices
{
    public static readonly MapTriggerServices Instance = new();

    private MapTriggerServices()
    {
    }

    private static GlobalFunctionManager Functions => GlobalFunctionManager.Instance;

    public int RegisterConditionGroup(List<List<JsonConditon>> subGroups)
    {
        int groupId = Functions.GetConditionGroupID();
        for (int i = 0; i < subGroups.Count; i++)
        {
            // Filed under the list's index; each entry keeps the sub-group its record names.
            var conditions = subGroups[i].ConvertAll(condition => GlobalFunctionManager.BuildCondition(groupId, condition.SubGroupID, (int)condition.ConditionType,
                condition.Flag, condition.IsShow, [condition.Args1, condition.Args2, condition.Args3, condition.Args4, condition.Args5,
                    condition.Args6, condition.Args7, condition.Args8, condition.Args9, condition.Args10]));
            Functions.RegisterConditions(groupId, conditions, i);
        }

        return groupId;
    }

    public void ReleaseConditionGroup(int groupId) => Functions.ReleaseConditionGroup(groupId);

    public bool IsConditionMet(int groupId) => groupId == 0 || Functions.ConditionGroupMete(GameManager.Instance.mainPlayerId, groupId, null);

    public void DoEffect(EffectJsonData effect, ulong entityId) => Functions.ExecuteClient(effect, entityId);

    public Vector3 GetClientNpcPosition(int index) => ClientNpcManager.Instance.GetPosition(index);
}
