using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace Vexa.Client.Services;

/// <summary>The server messages the battle service hears, registered under its owner and passed to the part that keeps each.</summary>
internal sealed class BattleMessages
{
    private const float TransJobWindowDelay = 1.5f;

    private readonly object _owner;
    private readonly (MsgIDEnum Id, MessageHandle Handle)[] _handlers;

    /// <param name="owner">The subscriber the handlers are registered under.</param>
    /// <param name="onAllSkillNotice">Takes the main player's all-skills notice.</param>
    /// <param name="travel">Keeps the instance data.</param>
    /// <param name="route">Keeps the secret instance's stage messages.</param>
    /// <param name="resetRoute">Starts the route afresh when an instance is entered or ends.</param>
    public BattleMessages(object owner, MessageHandle onAllSkillNotice, AutoBattleTravel travel, SecretInstanceRoute route, Action resetRoute)
    {
        _owner = owner;
        _handlers =
        [
            (MsgIDEnum.AllSkillNoticeID, onAllSkillNotice),
            (MsgIDEnum.SwitchSkillPosRetID, data => Raise(data, GlobalEvent.OnSwitchSkillPosRetEvent)),
            (MsgIDEnum.SwitchTalentRetID, data => Raise(data, GlobalEvent.OnSwitchTalentRetEvent)),
            (MsgIDEnum.CDUpdateNoticeID, data => Raise(data, GlobalEvent.OnCDUpdateNotice)),
            (MsgIDEnum.TransJobRetID, OnTransJobRet),
            (MsgIDEnum.InstanceDataRetID, data =>
            {
                if (data.data is InstanceDataRet instance)
                {
                    travel.OnInstanceData(instance);
                }
            }),
            (MsgIDEnum.PersonSecretLevelDataRetID, data => route.OnStage(data.data as PersonSecretLevelDataRet)),
            (MsgIDEnum.GameEndPersonSecretRetID, data => route.OnGameEnd(data.data as GameEndPersonSecretRet)),
            (MsgIDEnum.EnterPersonSercetRetID, _ => resetRoute()),
            (MsgIDEnum.GameEndID, _ => resetRoute()),
            (MsgIDEnum.GNGEndNtfID, _ => resetRoute()),
            (MsgIDEnum.TreasureEndNtfID, _ => resetRoute()),
            (MsgIDEnum.GameEndPersonDailyRetID, _ => resetRoute()),
            (MsgIDEnum.TDGameEndNtfID, _ => resetRoute()),
        ];
    }

    public void Register()
    {
        foreach (var (id, handle) in _handlers)
        {
            NetworkManager.Instance.OnMessageEnum(id, handle, _owner, false);
        }
    }

    public void Unregister()
    {
        foreach (var (id, handle) in _handlers)
        {
            NetworkManager.Instance.OffMessageEnum(id, handle, _owner, false);
        }
    }

    private static void Raise<T>(MessageHandleData data, ModuleEvent<T> to)
    {
        if (data.data is T message)
        {
            to.Invoke(message);
        }
    }

    // A finished job transfer opens its window after a short pause.
    private static void OnTransJobRet(MessageHandleData data)
    {
        if (data.data is TransJobRet { Success: true } reply)
        {
            int job = reply.Job;
            DelayInvoker.DelayInvoke("TransJobRet", TransJobWindowDelay, _ => BattleManager.OpenWindow?.Invoke(BattleManager.TransJobFinishWindow, job));
        }
    }
}
