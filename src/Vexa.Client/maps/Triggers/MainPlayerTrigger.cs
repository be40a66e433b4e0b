/*
 * Ties one trigger record to one effect record for the main player. EnterFrame drives the inner
 * trigger, whose firing reaches OnTrigger, which tests the condition group and then runs the
 * effects in list order. Construction takes a condition group and a registry entry; Release gives
 * both back.
 */
using Vexa.Client.World;

namespace Vexa.Client.Maps;

/// <summary>A trigger that watches the main player; when it fires and its conditions hold, its effects run at once for the main player.</summary>
public sealed class MainPlayerTrigger : IMapTriggerWrapper
{
    public MainPlayerTrigger(TriggerJsonData trigger, TrrigerEffectJsonData effects)
    {
        JsonData = effects;
        Trigger = MapTriggerFactory.Create(trigger, 0, 0, isMainPlayer: true, _ => OnTrigger());
        ConditionGroupID = MapTriggerFactory.ConditionGroupOf(effects);
        MapTriggerRegistry.Add(this);
    }

    public BaseTrigger? Trigger { get; }

    public TrrigerEffectJsonData JsonData { get; }

    public int ConditionGroupID { get; }

    public void EnterFrame(int frameIndex) => Trigger?.EnterFrame(frameIndex);

    public bool CheckCondition() => TriggerServices.Current.IsConditionMet(ConditionGroupID);

    public void ExecuteEffects()
    {
        ulong player = GameManager.Instance.mainPlayerId;
        foreach (var effect in JsonData.Effects ?? [])
        {
            TriggerServices.Current.DoEffect(effect, player);
        }
    }

    public void Release()
    {
        Trigger?.OnRelease();
        MapTriggerFactory.ReleaseConditionGroup(ConditionGroupID);
        MapTriggerRegistry.Remove(this);
    }

    /// <summary>
    /// A firing whose conditions fail still uses up one of MaxCount, because Fire counts after the
    /// action whatever happened here.
    /// </summary>
    private void OnTrigger()
    {
        if (CheckCondition())
        {
            ExecuteEffects();
        }
    }
}
