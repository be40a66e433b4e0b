using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace VexaProject.Module;

/// <summary>
/// Life-skill quick-time games: the server's offer makes a game of the offered kind, which replaces the running one
/// and is ticked each frame while it asks for it and is not won. No module id creates this module.
/// </summary>
public sealed class QTEModule : BusinessModule
{
    /// <summary>The game class of each kind the server may offer.</summary>
    public readonly Dictionary<int, Type> QTE_Games = new() { [1] = typeof(QTE_CaptureNNQ) };

    private readonly MessageHandle _onOffer;
    private readonly VexaBaseDelegate _onUpdate;

    public QTEModule()
    {
        _onOffer = OnLifeSkillQTEInfoNtfHandler;
        _onUpdate = OnUpdateHandler;
    }

    /// <summary>The game being played, or null.</summary>
    public BaseQTEGame? m_RunningGame { get; private set; }

    public override void Create(object? args)
    {
        base.Create(args);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.LifeSkillQTEInfoNtfID, _onOffer, this);
        MonoHelper.AddUpdateListener(_onUpdate, E_ModuleType.CommonBusiness);
    }

    public override void Release()
    {
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.LifeSkillQTEInfoNtfID, _onOffer, this);
        MonoHelper.RemoveUpdateListener(_onUpdate, E_ModuleType.CommonBusiness);
        base.Release();
    }

    public void OnLifeSkillQTEInfoNtfHandler(MessageHandleData data)
    {
        if (data.data is not LifeSkillQTEInfoNtf { QTEItem: { } item } || !QTE_Games.TryGetValue(item.QTEId, out var kind))
        {
            return;
        }

        m_RunningGame = Activator.CreateInstance(kind) as BaseQTEGame;
        m_RunningGame?.OnGameInit(item);
        m_RunningGame?.OnGamePlay();
    }

    public void OnUpdateHandler()
    {
        if (m_RunningGame is { NeedTick: true, IsWin: false } game)
        {
            game.OnGameTick();
        }
    }
}
