using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// A treasure box that drops after a fight: a tap of the player, or the end of its countdown for the instance and
/// wild-boss sources, opens it (and every open-all box of its source); it then drops its loot and is gone 1.8 s later.
/// </summary>
public sealed class TreasureBoxEntity : InteractiveShowEntity
{
    public const float CountdownSeconds = 5f;
    public const float RemoveDelaySeconds = 1.8f;
    public const float UnopenableRemoveDelaySeconds = 8f;
    public const string EffectFolder = "Effects/Obstacle/Chest/";
    public const string LoopEffect = "Fx_Chest_loop";
    public const string OpenEffect = "Fx_Chest_open_once";

    private const string ShowAnimation = "Idle_show";
    private const float ShowToIdleSeconds = 0.5f;

    /// <summary>Seconds until the box opens by itself; 0 while none runs.</summary>
    public float m_Countdown;

    protected override string ModelTemplate => "Roles/Template/Local_TreasureBox_Model";

    protected override void OnCreated() =>
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "本地宝箱掉落 id={0},triggerKey={1},奖励数量={2}", ID, TriggerKey, m_rewardList?.drops.Count ?? 0));

    protected override void OnRegistered()
    {
        if (TriggerKey is LocalEntitySources.DailyEctype or LocalEntitySources.DailyTeamEctype or LocalEntitySources.WildBoss)
        {
            m_Countdown = CountdownSeconds;
        }
    }

    protected override object?[] EnteringMessage() => [GetTypeInt(), ID, TriggerKey, EntityKey, m_rewardList?.OpenCallBackFunc];

    public override void EnterFrame(int frameIndex)
    {
        base.EnterFrame(frameIndex);
        if (m_Countdown <= 0f)
        {
            return;
        }

        m_Countdown -= GameTime.FixedDeltaTime;
        if (m_Countdown <= 0f)
        {
            RaiseClick();
        }
    }

    protected override void OnClickLocalEntity(int kind, long id, string triggerKey, string entityKey)
    {
        if (kind != (int)E_LocalEntityType.TreasureBox || !string.Equals(triggerKey, TriggerKey, StringComparison.Ordinal))
        {
            return;
        }

        m_Countdown = 0f;
        var meant = m_isAllOpen || string.Equals(entityKey, EntityKey, StringComparison.Ordinal);
        if (TriggerKey != LocalEntitySources.WildBoss)
        {
            if (meant)
            {
                OpenRewardList();
            }

            return;
        }

        // A wild-boss box made without rewards has nothing to open: it goes as an unopenable one does.
        var canOpen = m_rewardList?.CanOpen ?? false;
        var callback = m_rewardList?.OpenCallBackFunc;
        if (!canOpen)
        {
            IsEntryTrigger = false;
            UnRegisterTrigger();
            RemoveLater(UnopenableRemoveDelaySeconds);
        }
        else if (meant)
        {
            OpenRewardList();
        }

        callback?.Invoke(canOpen);
    }

    /// <summary>Opens the box: no trigger, no prompt, the open effect, one loot message per drop, gone 1.8 s later.</summary>
    public void OpenRewardList()
    {
        UnRegisterTrigger();
        SendLeaving();
        if (m_rewardList is not { } rewards)
        {
            return;
        }

        if (EndinterIdle.Length > 0)
        {
            PlayAnimation(GetAnimParam(EndinterIdle, 1f), EndinterIdle);
        }

        LoadEffect(OpenEffect);
        foreach (var drop in rewards.drops)
        {
            DelayInvoker.DelayInvoke(string.Empty, 0f, _ => SendLoot(drop));
        }

        IsEntryTrigger = false;
        RemoveLater(RemoveDelaySeconds);
    }

    public override void OnActionOnViewCreateFinish()
    {
        base.OnActionOnViewCreateFinish();
        if (interactDataCell is { DefaultIdle: { Length: > 0 } idle })
        {
            PlayAnimation(GetAnimParam(ShowAnimation, 1f), ShowAnimation);
            DelayInvoker.UnscaledDelayInvoke(ShowToIdleSeconds, _ => SetIdleAnimation?.Invoke(idle));
        }

        LoadEffect(LoopEffect);
    }

    /// <summary>Loads a chest effect and stands it at the box, under the container, which it goes with.</summary>
    public void LoadEffect(string name)
    {
        var container = m_container;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(EffectFolder + name, template =>
        {
            if (template is null || container is null || container.IsDestroyed)
            {
                return;
            }

            var effect = template.Instantiate();
            effect.Transform.SetParent(container.Transform, keepWorld: false);
            effect.Transform.Position = Position();
        });
    }

    public override void Reset()
    {
        base.Reset();
        m_Countdown = 0f;
    }

    private void RemoveLater(float seconds)
    {
        var key = EntityKey;
        DelayInvoker.DelayInvoke(seconds, _ => GameManager.Instance.RemoveLocalEntity(key));
    }
}
