using Vexa.Client.Framework;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Maps;

/// <summary>
/// A trigger of a client-side NPC. When it fires for an NPC that is present and its conditions hold, its effects
/// run as a chain for the NPC's entity, each waiting the previous one's out-time; a chain once begun runs to its end.
/// </summary>
public sealed class NpcTrigger : IMapTriggerWrapper
{
    public NpcTrigger(int index, long configID, TriggerJsonData trigger, TrrigerEffectJsonData effects)
    {
        ConfigID = configID;
        JsonData = effects;
        Trigger = MapTriggerFactory.Create(trigger, index, configID, isMainPlayer: false, ExecuteEffects);
        ConditionGroupID = MapTriggerFactory.ConditionGroupOf(effects);
        MapTriggerRegistry.Add(this);
    }

    public long ConfigID { get; }

    public BaseTrigger? Trigger { get; }

    public TrrigerEffectJsonData JsonData { get; }

    public int ConditionGroupID { get; }

    public void SetEntityID(ulong uid) => Trigger?.SetEntityID(uid);

    public void EnterFrame(int frameIndex) => Trigger?.EnterFrame(frameIndex);

    public bool CheckCondition() => TriggerServices.Current.IsConditionMet(ConditionGroupID);

    /// <summary>The trigger fired for an entity: its effects run as a chain when the NPC is there and the conditions hold.</summary>
    public void ExecuteEffects(ulong entityID)
    {
        if (GameManager.Instance.GetEntityCtr(entityID) is not { } controller || controller is GameNPCCtrlGroup npc && !IsPresent(npc))
        {
            return;
        }

        if (CheckCondition() && entityID != 0 && JsonData.Effects is { Count: > 0 })
        {
            ExecuteEffect(0, entityID);
        }
    }

    // A hidden NPC, or one whose model or view is not there, must not act on the player.
    private static bool IsPresent(GameNPCCtrlGroup npc) =>
        npc.IsShow && npc.Container is not null && ViewFactory.GetView(npc.M_Curr) is ViewAOI view && view.GetViewIsShow();

    /// <summary>Runs the effect at an index, then the next after its out-time (at once without one).</summary>
    public void ExecuteEffect(int index, ulong entityID)
    {
        var effects = JsonData.Effects;
        if (effects is null || index >= effects.Count)
        {
            return;
        }

        var effect = effects[index];
        TriggerServices.Current.DoEffect(effect, entityID);
        if (effect.OutTime > 0)
        {
            DelayInvoker.DelayInvoke(this, effect.OutTime / 1000f, _ => ExecuteEffect(index + 1, entityID));
            return;
        }

        ExecuteEffect(index + 1, entityID);
    }

    public void Release()
    {
        Trigger?.OnRelease();
        MapTriggerFactory.ReleaseConditionGroup(ConditionGroupID);
        MapTriggerRegistry.Remove(this);
    }
}
