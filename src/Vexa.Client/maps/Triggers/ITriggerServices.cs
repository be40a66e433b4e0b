using System.Numerics;
using Vexa.Client.Tasks;

namespace Vexa.Client.Maps;

/// <summary>
/// What map triggers need of services that are not theirs: the condition groups of their effect records, the
/// configured effects they run, and where the client-side NPCs stand. Those services plug in here.
/// </summary>
public interface ITriggerServices
{
    /// <summary>Registers a new condition group whose sub-group i holds the conditions of list i; answers its id.</summary>
    int RegisterConditionGroup(List<List<JsonConditon>> subGroups);

    /// <summary>Forgets a group whose trigger was released, so groups of past maps do not pile up.</summary>
    void ReleaseConditionGroup(int groupId);

    /// <summary>Whether the group holds for the main player; group 0 always holds.</summary>
    bool IsConditionMet(int groupId);

    /// <summary>Runs a configured effect for an entity.</summary>
    void DoEffect(EffectJsonData effect, ulong entityId);

    /// <summary>The position of the client-side NPC with a scene index; the origin when there is none.</summary>
    Vector3 GetClientNpcPosition(int index);
}
