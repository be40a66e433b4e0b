using System.Numerics;
using Vexa.Client.Services;

namespace VexaProject.Module;

/// <summary>A gateway that leads out of a secret area; its tap belongs to the scripts.</summary>
public sealed class GatewayEntity : InteractiveShowEntity
{
    /// <summary>How far a secret-area gateway stands from where it was dropped, metres.</summary>
    public const float SecretAreaOffset = 3f;

    private const float LootStepSeconds = 0.15f;
    private const float SecretAreaAngleDegrees = 45f;

    protected override string ModelTemplate => "Roles/Template/Local_Gateway_Model";

    /// <summary>A secret-area gateway stands 3 m along server angle 45, on the navigation mesh when a point is found there.</summary>
    protected override Vector3 PlaceAt(Vector3 position, string triggerKey)
    {
        if (triggerKey != LocalEntitySources.SecretArea)
        {
            return position;
        }

        var angle = SecretAreaAngleDegrees * MathF.PI / 180f;
        var offset = position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * SecretAreaOffset;
        return FindPathManager.Instance.GetWalkable(offset, out var walkable) ? walkable : offset;
    }

    protected override void OnClickLocalEntity(int kind, long id, string triggerKey, string entityKey) { }

    /// <summary>Drops the loot one after another, 0.15 s apart, and takes the trigger away.</summary>
    public void OpenRewardList()
    {
        if (m_rewardList is { } rewards)
        {
            for (var i = 0; i < rewards.drops.Count; i++)
            {
                var drop = rewards.drops[i];
                Vexa.Client.Framework.DelayInvoker.DelayInvoke((i + 1) * LootStepSeconds, _ => SendLoot(drop));
            }
        }

        IsEntryTrigger = false;
        UnRegisterTrigger();
    }

    public override void OnActionOnViewCreateFinish()
    {
        base.OnActionOnViewCreateFinish();
        if (interactDataCell is { DefaultIdle: { Length: > 0 } idle })
        {
            SetIdleAnimation?.Invoke(idle);
        }
    }
}
