using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>
/// The world entity manager, as far as the network dispatch and the entities need it: the pacing of arrival lists,
/// the hold of RPC messages for entities whose controller does not exist yet, the reply bookkeeping of requests
/// registered as waiting for a reply command, the main player's id and controller, the controllers by entity id
/// and the world's context. Creating and stepping the controllers joins with the world loop.
/// </summary>
public sealed class GameManager : ServiceModule<GameManager>
{
    /// <summary>The area-of-interest hold: set at construction, at every verify reply and map preload, cleared by the space-load end.</summary>
    public bool IsLockGameMsgHandle = true;

    /// <summary>The main player's entity id from the main-user data notice; the fallback of <see cref="mainPlayerId"/>.</summary>
    public ulong MainPlayerEnityId;

    /// <summary>The controllers of the game by entity id.</summary>
    public readonly Dictionary<ulong, EntityCtrlBase> m_mapEntityCtrlCopy = [];

    private readonly List<MessageHandleData> _heldRpcMessages = [];
    private GameContext? m_context;
    private readonly Dictionary<int, List<int>> _retListenCmds = [];
    private readonly HashSet<int> _regSendCmds = [];

    /// <summary>True while the bare login page is in front; the login windows clear it and the world page sets it. Scripts read it.</summary>
    public bool IsLoginInitState = true;

    /// <summary>The main player's controller, or null.</summary>
    public EntityCtrlBase? M_MainPlayerCtrlBase { get; set; }

    /// <summary>The entity id of the main controller's entity when both exist, else <see cref="MainPlayerEnityId"/>.</summary>
    public ulong mainPlayerId => M_MainPlayerCtrlBase?.M_Curr is { } entity ? entity.EntityId : MainPlayerEnityId;

    /// <summary>The world's context; none before the first map exists.</summary>
    public GameContext? Context
    {
        get => m_context;
        set => m_context = value;
    }

    /// <summary>
    /// Answers whether the current map's scene data places an entity of that kind and configuration id ignoring
    /// gravity; set by the map while its scene data is loaded.
    /// </summary>
    public Func<int, long, bool>? SceneIgnoreGravity { get; set; }

    /// <summary>The controller of the entity, or null.</summary>
    public EntityCtrlBase? GetEntityCtr(ulong entityId) => m_mapEntityCtrlCopy.GetValueOrDefault(entityId);

    /// <summary>The avatar row of the entity's current object, or null without a controller or row.</summary>
    public AvatarDataCell? GetEntityAvatarById(ulong entityId) => GetEntityCtr(entityId)?.M_Curr?.avatarDataCell;

    /// <summary>Whether the scene data places the entity ignoring gravity: false for a kind above 16 or without scene data.</summary>
    public bool GetEntityIDIsIgnoreGravity(int kind, long cfgId) => kind <= 16 && SceneIgnoreGravity?.Invoke(kind, cfgId) == true;

    /// <summary>RPC messages held until their entity's controller exists.</summary>
    public IReadOnlyList<MessageHandleData> HeldRpcMessages => _heldRpcMessages;

    /// <summary>Sent commands still waiting for their reply.</summary>
    public int WaitingRequestCount => _regSendCmds.Count;

    // The network layer sits below the world, so the world hands it the way to RPC messages and reply commands.
    static GameManager() => NetworkManager.World = new GameManagerMessageSink();

    /// <summary>How many of the c records waiting in T's arrival list to handle this frame.</summary>
    public int GetDealCountByAddSpeed<T>() where T : DynamicDataObject => DispatchPacing.CountFor(DynamicDataFactory.GetCount<T>());

    /// <summary>Routes an RPC message to its entity's controller, or holds it while there is none.</summary>
    public void HandleRPCMsg(MessageHandleData? data, bool fromCache)
    {
        if (data is null || fromCache)
        {
            return;
        }

        _heldRpcMessages.Add(data);
        Debuger.Internal_LogWarning(string.Format("[MessageCtr] HandleRPCMsg: cmd: {0} , messageName: {1} 没有主角!!!!", data.messageCmd, data.messageName));
    }

    /// <summary>Marks <paramref name="sendCmd"/> as waiting for the reply command <paramref name="retCmd"/>.</summary>
    public void RegisterMsgRet(int sendCmd, int retCmd)
    {
        if (!_retListenCmds.TryGetValue(retCmd, out var waiting))
        {
            _retListenCmds[retCmd] = waiting = [];
        }

        waiting.Add(sendCmd);
        _regSendCmds.Add(sendCmd);
    }

    /// <summary>Ends the wait of every request registered as waiting for this command.</summary>
    public void OnRetMsg(int cmd)
    {
        if (_regSendCmds.Count == 0 || !_retListenCmds.Remove(cmd, out var waiting))
        {
            return;
        }

        foreach (var sendCmd in waiting)
        {
            _regSendCmds.Remove(sendCmd);
        }

        if (_regSendCmds.Count == 0)
        {
            _retListenCmds.Clear();
        }

        Debuger.Log(string.Format("[MSG] unreg retCmd: {0}, regSendCMDs: {1}, retListenCMDs: {2}", cmd, _regSendCmds.Count, _retListenCmds.Count));
    }

    public void ClearMsgRetListen()
    {
        _regSendCmds.Clear();
        _retListenCmds.Clear();
    }

    /// <summary>Releases the world state: held messages, reply waits and the main player's id.</summary>
    public override void Release()
    {
        _heldRpcMessages.Clear();
        MainPlayerEnityId = 0;
        ClearMsgRetListen();
        base.Release();
    }
}
