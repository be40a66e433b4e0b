using System.Net.Sockets;
using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// One client connection of the game server: verify, heartbeats, the clock, the entry sequence, moves and the
/// map lines. Whatever the client sends, the worst outcome is that this connection closes. What it is told goes
/// through a queue of its own that a writer drains, so no send waits for the client to read.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly TcpClient _client;
    private readonly NetworkStream _stream;
    private readonly Socket _socket;
    private readonly GameServerContext _context;
    private static readonly TimeSpan DrainTime = TimeSpan.FromSeconds(2);
    private const int YieldEvery = 16;
    private readonly object _sendGate = new();
    private readonly OutgoingFrames _outgoing;
    private Task _writer = Task.CompletedTask;
    private readonly object _stateGate = new();
    private readonly int _connectionId;
    private readonly ConnectionTicket _ticket;
    private RoleRecord? _role;
    private System.Numerics.Vector3 _position;
    private int _rot;
    private bool _moved;
    private MoveCheck? _moves;
    // This connection was told to play the Elder's scene, in which the hero may not move until it ends; a connection
    // of the role made later plays none and walks. Read and written under the state gate.
    private bool _playsTheScene;
    private bool _closed;
    // The sample chat greets a verified role once: the client adds every chat notice to its lines, so a notice sent
    // again at each space entry would show the greeting again. Read and written on the receive thread only.
    private bool _greeted;
    // Each enter-space opens one entry, which one ready request serves. Read and written on the receive thread only.
    private bool _entryOpen;
    private readonly SkillBook _skillBook;
    // The casts of the role, made anew at each verify with the role's cooldowns; read and written under the state gate.
    private GameSessionSkills _skills;
    // Only the world step fills this, one session at a time, so one list serves every step.
    private readonly List<(ushort Cmd, IMessage Message)> _stepAnswers = [];
    private readonly List<uint> _stepKills = [];
    private RoleTasks? _tasks;
    private RoleBag? _bag;
    private RoleCurrencies? _currencies;
    private RoleExperience? _experience;
    private BattleStateKeeper? _battle;
    private RoleBoxes? _boxes;
    private RoleGathering? _gathering;
    // The running interaction is the verified role's: a verify of another role on this connection starts afresh.
    private InteractionHandler _interactions = new();
    // Where the object of the running interaction stands; read and written under the state gate.
    private System.Numerics.Vector3 _interactingAt;
    // The verified role's way into the sample instance and out; read and written under the state gate.
    private InstanceAccess _instance = new();
    // Runs on the receive thread only; it reads the account's GM mark once.
    private readonly GmCommands _gm;
    // The role's state that outlives this connection (its health and mana, the Elder's scene, the cooldowns), and its
    // health and mana on their own; all are the role's from its verify on.
    private RoleState _state = new(PlayerVitals.DefaultFullHealth);
    private PlayerVitals _vitals = new();
    private PlayerMana _mana = new();
    // The monsters leave the role alone for a while after each entry; read and written under the state gate.
    private readonly EntryGracePeriod _entryGrace;

    public GameSession(TcpClient client, GameServerContext context, ConnectionTicket ticket)
    {
        _client = client;
        _stream = client.GetStream();
        _socket = client.Client;
        _context = context;
        _ticket = ticket;
        _connectionId = ticket.Connection;
        _outgoing = new OutgoingFrames(context.Options.MaxUnsentBytes);
        _gm = new GmCommands(context.Storage);
        _skillBook = new SkillBook(context.Options.ContentFolder, context.Log);
        _skills = new GameSessionSkills(_skillBook, JobSkills.None, _state.Skills, _mana, context.World, context.Log);
        _entryGrace = new EntryGracePeriod(context.Options.EntryGrace);
    }

    private ILogger Log => _context.Log;

    public async Task RunAsync(CancellationToken cancel)
    {
        var options = _context.Options;
        var verifyBy = _context.Clock.GetTimestamp();
        var budget = new FrameBudget(options.MaxFramesPerSecond, _context.Clock);
        _writer = WriteAsync(cancel);
        try
        {
            for (long read = 0; !cancel.IsCancellationRequested; read++)
            {
                // Frames already buffered are read without a wait; now and then the loop lets the pool's other work
                // (the other connections, their writers) run before it reads on.
                if (read % YieldEvery == YieldEvery - 1)
                {
                    await Task.Yield();
                }

                // Until it verifies, a connection waits for its next frame no longer than its verify time has left.
                var wait = _role is null ? Min(options.IdleTime, options.VerifyTime - _context.Clock.GetElapsedTime(verifyBy)) : options.IdleTime;
                if (_socket.Available == 0)
                {
                    budget.Drained();
                }

                using var quiet = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                quiet.CancelAfter(wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
                GameFrame? frame;
                try
                {
                    frame = await GameFrameCodec.ReadAsync(_stream, options.MaxFrameLength, _context.ScrambleKey, options.FrameTime, quiet.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
                {
                    throw new GameFrameException(_role is null ? "no verify in time" : "idle too long");
                }

                if (frame is not { } received)
                {
                    break;
                }

                if (!budget.TrySpend())
                {
                    throw new GameFrameException("more than " + options.MaxFramesPerSecond + " frames a second");
                }

                // A connection handling its verify keeps its place however many newer ones come.
                _ticket.Handling = true;
                bool goOn = Handle(received);
                _ticket.Handling = false;
                if (!goOn)
                {
                    break;
                }
            }
        }
        catch (GameFrameException e)
        {
            Log.LogWarning("connection {Connection}: closing, {Reason}", _connectionId, e.Message);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
            // The peer went away or the server is stopping.
        }
        catch (Exception e)
        {
            // A request the server could not carry out (its role gone from the database, say) ends this connection only.
            Log.LogError("connection {Connection}: closing, a request failed with {Error}", _connectionId, e.GetType().Name);
        }
        finally
        {
            EndRole();
            _context.Sessions.ReleaseTokens(this);
            await CloseAfterSentAsync().ConfigureAwait(false);
        }
    }

    // Writes what the connection is told until it closes; a failed write closes it.
    private async Task WriteAsync(CancellationToken cancel)
    {
        await Task.Yield();
        try
        {
            await _outgoing.WriteAllAsync(_stream, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
            // The peer went away or the server is stopping.
        }
        finally
        {
            Dispose();
        }
    }

    // The last answers (a refusal, a duplicate's notice) still go out, unless the client will not take them in time.
    private async Task CloseAfterSentAsync()
    {
        lock (_sendGate)
        {
            _closed = true;
        }

        _outgoing.Complete();
        await Task.WhenAny(_writer, Task.Delay(DrainTime)).ConfigureAwait(false);
        Dispose();
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    /// <summary>
    /// Queues a protocol message as its own frame, without waiting; a connection that cannot be written to, or whose
    /// unsent frames would pass the bound, is closed.
    /// </summary>
    public void Send(ushort cmd, IMessage message) => SendFrame(cmd, message.ToByteArray());

    private System.Numerics.Vector3 PositionNow()
    {
        lock (_stateGate)
        {
            return _position;
        }
    }

    /// <summary>The player as the monsters see it; none before it has verified.</summary>
    public FightTarget? FightTarget()
    {
        lock (_stateGate)
        {
            // A role that a cutscene holds still is out of every fight until the scene ends, and one that has just
            // entered until its grace is over.
            long now = Now;
            return _role is null || _state.ElderScene.Holds(now) || _entryGrace.Covers(now) ? null : new FightTarget(_role.Pid, _position, _vitals.CurHp);
        }
    }

    /// <summary>
    /// This player's part of a world step: what changed in the space, the wanted tasks' news, the units' messages and
    /// the monsters' hits, then its own moves, casts and interaction. A fault of its step (its role gone from the
    /// database, say) closes this connection, never the space.
    /// </summary>
    public void TakeStep(AOIMsg? changes, WTaskPointNtf? wanted, IReadOnlyList<(ulong Source, ushort Cmd, IMessage Message)> told,
        IReadOnlyList<(ulong Player, long Amount)> hurts)
    {
        try
        {
            if (changes is not null)
            {
                Send(GameCommand.AoiMsg, changes);
            }

            if (wanted is not null)
            {
                Send(GameCommand.WTaskPointNtf, wanted);
            }

            foreach (var (source, cmd, message) in told)
            {
                SendRpc(source, cmd, message);
            }

            TakeHurts(hurts);
            SyncOwnMoves();
            StepCasts();
            StepInteraction();
        }
        catch (Exception e)
        {
            Log.LogError("connection {Connection}: closing, its world step failed with {Error}", _connectionId, e.GetType().Name);
            Dispose();
        }
    }

    /// <summary>
    /// The monsters' hits of this step that are this player's: its health falls, a hit that brings it low warns the
    /// player, and at 0 it dies.
    /// </summary>
    private void TakeHurts(IReadOnlyList<(ulong Player, long Amount)> hurts)
    {
        PropSyncList? changed = null;
        bool died = false, turnedLow = false;
        ulong pid = 0;
        long current = 0;
        var position = System.Numerics.Vector3.Zero;
        lock (_stateGate)
        {
            if (_role is null || _vitals.IsDead || _state.ElderScene.Holds(Now))
            {
                return;
            }

            pid = _role.Pid;
            bool wasLow = _vitals.IsLow;
            long lost = 0;
            foreach (var (player, amount) in hurts)
            {
                lost += player == pid ? _vitals.Hurt(amount) : 0;
            }

            if (lost > 0)
            {
                changed = _vitals.Props(pid, BattleState);
                current = _vitals.CurHp;
                died = _vitals.IsDead;
                turnedLow = !wasLow && _vitals.IsLow;
                position = _position;
            }
        }

        if (changed is null)
        {
            return;
        }

        KeepHealth(pid, current);
        if (died)
        {
            Log.LogInformation("connection {Connection}: role {Role} died", _connectionId, pid);
            KeepAtOnce(pid, "death", () => _context.Storage.Health.Save(pid, 0));
        }

        Send(GameCommand.PropSyncList, changed);
        if (died)
        {
            // The client plays the death (its clip, the hero no longer alive) on this notice, after the dead bit.
            SendRpc(pid, GameCommand.ChangeDeadState, new ChangeDeadState { State = true, Pos = Props.Vector(position) });
        }

        if (turnedLow)
        {
            // The warning's text is the client's, under its code.
            Send(GameCommand.MsgRet, new MsgRet { RetCode = PlayerVitals.LowHealthNotice });
        }
    }

    /// <summary>Tells the player where the server now has it, once after each step in which it moved.</summary>
    private void SyncOwnMoves()
    {
        PropSyncList sync;
        lock (_stateGate)
        {
            if (!_moved || _role is null)
            {
                return;
            }

            _moved = false;
            var props = new PropBaseSyncList();
            props.Prop.Add(Props.Position(_position));
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Rot, Int32Value = _rot });
            sync = new PropSyncList { EntityID = _role.Pid, EntityType = nameof(WorldUnitKind.Player), Prop = props };
        }

        Send(GameCommand.PropSyncList, sync);
    }

    /// <summary>Tells the player when its running interaction has ended.</summary>
    private void StepInteraction()
    {
        InterRet? ended;
        ulong? traveller = null;
        RoleBoxes? boxes;
        RoleGathering? gathering;
        long endedConfig;
        lock (_stateGate)
        {
            ended = _interactions.Step(Now);
            // A role that died while it was busy gets nothing for it: the interaction is broken off.
            if (ended is not null && _vitals.IsDead)
            {
                ended.State = curstate.Break;
                Log.LogInformation("role {Role}: died during its interaction with object {Object}, broken off", _role?.Pid, ended.Interid);
            }

            // Nor does one that walked (or was put) out of the object's reach before it was done.
            if (ended is { State: curstate.End } && Ground.Distance(_interactingAt, _position) > SampleWorld.InteractReach)
            {
                ended.State = curstate.Break;
                Log.LogWarning("role {Role}: left the reach of object {Object} during its interaction, broken off", _role?.Pid, ended.Interid);
            }

            if (ended is { State: curstate.End } && _interactions.EndedConfig == SampleWorld.MirrorGate)
            {
                traveller = _role?.Pid;
                _instance.PassTheGate();
            }

            boxes = ended is not { State: curstate.End } || _role is null ? null : _boxes;
            gathering = boxes is null ? null : _gathering;
            endedConfig = _interactions.EndedConfig;
        }

        if (ended is not null)
        {
            Send(GameCommand.InterRet, ended);
            SendInteracting(0);
            SendAll(boxes?.Open(endedConfig, Now));
            SendAll(gathering?.Gather(endedConfig, _context.World.Resident(ended.Interid)?.SpaceIndex ?? 0, Now));
        }

        if (traveller is { } pid)
        {
            Send(GameCommand.UserCurEffNotify, SampleEffects.EnterInstance(pid, MapLineHandler.InstanceMapId));
        }
    }

    // An interaction begins only with an object of the map under its own id and configuration, from within reach of
    // where the server has the player: a client cannot open a box from across the map.
    private void BeginInteraction(LobbyServiceReq request)
    {
        InterRet? answer;
        int refusal = 0;
        var target = _context.World.Resident(request.UID);
        lock (_stateGate)
        {
            float distance = target is null ? float.PositiveInfinity : Ground.Distance(target.Position, _position);
            if (target is not { Kind: WorldUnitKind.Interact } || target.ConfigId != request.ObjID)
            {
                answer = new InterRet { IsSuccess = InteractionHandler.UnknownObject, Interid = request.UID };
            }
            else if (_vitals.IsDead)
            {
                Log.LogWarning("role {Role}: interaction with object {Object} ({Config}) refused, the role is dead", _role?.Pid, request.UID, request.ObjID);
                answer = new InterRet { IsSuccess = InteractionHandler.PlayerDead, Interid = request.UID };
            }
            else if (distance > SampleWorld.InteractReach)
            {
                Log.LogWarning("role {Role}: interaction with object {Object} ({Config}) refused, {Distance:F1} m away, reach {Reach} m",
                    _role?.Pid, request.UID, request.ObjID, distance, SampleWorld.InteractReach);
                answer = new InterRet { IsSuccess = InteractionHandler.OutOfReach, Interid = request.UID };
            }
            else if (_gathering is { } gathering && gathering.IsDrained(request.ObjID, target.SpaceIndex, Now))
            {
                Log.LogInformation("role {Role}: gathering at object {Object} ({Config}) refused, its reserve is used up", _role?.Pid, request.UID, request.ObjID);
                answer = null;
                refusal = RoleGathering.DrainedNotice;
            }
            else if (_gathering is { } poor && poor.LacksEnergy(request.ObjID))
            {
                Log.LogInformation("role {Role}: gathering at object {Object} ({Config}) refused, too little energy", _role?.Pid, request.UID, request.ObjID);
                answer = null;
                refusal = RoleGathering.NoEnergyNotice;
            }
            else
            {
                answer = _boxes is { } boxes && boxes.IsOpened(request.ObjID)
                    ? new InterRet { IsSuccess = RoleBoxes.AlreadyOpened, Interid = request.UID }
                    : _interactions.Begin(request, Now);
                _interactingAt = answer.IsSuccess == 0 ? target.Position : _interactingAt;
            }
        }

        if (answer is null)
        {
            Send(GameCommand.MsgRet, new MsgRet { RetCode = refusal, RetMsgID = GameCommand.LobbyServiceReq });
            return;
        }

        Send(GameCommand.InterRet, answer);
        if (answer.IsSuccess == 0)
        {
            SendInteracting(request.UID);
        }
    }

    // The player broke its interaction off (its stop button, a move): it ends now, giving nothing.
    private void BreakInteraction()
    {
        InterRet? broken;
        lock (_stateGate)
        {
            broken = _interactions.Break(Now);
        }

        if (broken is null)
        {
            return;
        }

        Log.LogInformation("connection {Connection}: interaction with object {Object} broken off", _connectionId, broken.Interid);
        Send(GameCommand.InterRet, broken);
        SendInteracting(0);
    }

    // The player's own record of the object it interacts with, 0 for none: the client ends its interaction pose on 0.
    private void SendInteracting(ulong objectId)
    {
        PropSyncList sync;
        lock (_stateGate)
        {
            if (_role is null)
            {
                return;
            }

            var props = new PropBaseSyncList();
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.InteractID, Uint64Value = objectId });
            sync = new PropSyncList { EntityID = _role.Pid, EntityType = nameof(WorldUnitKind.Player), Prop = props };
        }

        Send(GameCommand.PropSyncList, sync);
    }

    /// <summary>Plays the stages of the casts whose time has come and ends what is over; called once per world step.</summary>
    private void StepCasts()
    {
        var answers = _stepAnswers;
        var kills = _stepKills;
        answers.Clear();
        kills.Clear();
        ulong owner;
        PropSyncList? battle;
        PropSyncList? mana;
        lock (_stateGate)
        {
            if (_role is null)
            {
                return;
            }

            owner = _role.Pid;
            // A dead role's casts end with it; what it already loosed (its bullets, its buff) runs on.
            if (_vitals.IsDead)
            {
                _skills.OwnerDied(owner, answers);
            }

            _skills.Step(new SkillCaster(owner, _position, _rot, _state.ElderScene.Holds(Now)), Now, answers, kills);
            battle = _battle?.Step(Now, _vitals.StateBits);
            mana = _mana.Regain(Now, _vitals.IsDead) ? ManaChanged(owner) : null;
        }

        SendRpcs(owner, answers);
        if (battle is not null)
        {
            Send(GameCommand.PropSyncList, battle);
        }
        SendMana(mana);
        foreach (uint monster in kills)
        {
            SendAll(Tasks()?.Killed(monster));
            GainKillExperience(monster);
        }
    }

    // The killer gains what the monster's kind gives; a monster the tables do not know gives nothing.
    private void GainKillExperience(uint monster)
    {
        RoleExperience? experience;
        lock (_stateGate)
        {
            experience = _role is null ? null : _experience;
        }

        if (experience is not null && _context.Monsters.Find(monster) is { } row && experience.Gain(row.KillExperience) is { } grown)
        {
            Send(GameCommand.PropSyncList, grown);
        }
    }

    /// <summary>Another connection verified as this role: tell this one and close it.</summary>
    public void KickAsDuplicate()
    {
        SendFrame(GameCommand.UserDuplicateLoginNotify, []);
        lock (_stateGate)
        {
            _role = null;
        }

        _ = CloseAfterSentAsync();
    }

    public void Dispose()
    {
        lock (_sendGate)
        {
            _closed = true;
        }

        _outgoing.Complete();
        _client.Dispose();
    }

    private bool Handle(GameFrame frame)
    {
        switch (frame.Cmd)
        {
            case GameCommand.ClientVerifyReq:
                return Verify(frame.Payload);
            case GameCommand.HeartBeat:
                SendFrame(GameCommand.HeartBeat, RecordWriter.HeartBeat(frame.Payload.Length > 0 ? frame.Payload[0] : (byte)0));
                return true;
            case GameCommand.RpcRecord when RpcRequest.Read(frame.Payload) is { } rpc:
                return HandleMessage(rpc.Cmd, rpc.Message);
            case GameCommand.RpcRecord:
                Log.LogWarning("connection {Connection}: malformed RPC record of {Length} bytes", _connectionId, frame.Payload.Length);
                return true;
            default:
                return HandleMessage(frame.Cmd, frame.Payload);
        }
    }

    private bool Verify(byte[] payload)
    {
        if (VerifyRequest.Read(payload) is not { } request)
        {
            return Refuse("malformed verify record of " + payload.Length + " bytes");
        }

        if (_context.Storage.Roles.Find(request.RoleId) is not { } role)
        {
            return Refuse("unknown role " + request.RoleId);
        }

        if (_context.Storage.Tokens.VerifyGameToken(request.RoleId, request.Token) is null)
        {
            return Refuse("wrong or expired game token for role " + request.RoleId);
        }

        if (!_context.Sessions.TryUseToken(request.Token, this))
        {
            return Refuse("game token of role " + request.RoleId + " in use by another connection");
        }

        EndRole();
        _ticket.Verified(role.AccountId);
        _context.Sessions.Claim(role.Pid, this)?.KickAsDuplicate();
        lock (_stateGate)
        {
            _role = role;
            _position = MainPlayerData.StartPosition(role);
            _moved = false;
            _playsTheScene = false;
            _state = _context.Roles.Of(role.Pid, _context.Jobs.FullHealth(role.JobId), () => Kept(role.Pid, "health", _context.Storage.Health.Load),
                () => Kept(role.Pid, "potion cooldown", KeptPotionOf),
                _context.Jobs.FullMana(role.JobId), () => Kept(role.Pid, "mana", KeptManaOf));
            _moves = _state.Moves(Now);
            var potion = _state.Potion;
            _bag = new RoleBag(_context.Storage.Bag, role.Pid, Log, item => PotionCoolsUntil(potion, item));
            _battle = new BattleStateKeeper(role.Pid);
            _vitals = _state.Vitals;
            _mana = _state.Mana;
            _skills = new GameSessionSkills(_skillBook, _context.Jobs.Skills(role.JobId), _state.Skills, _mana, _context.World, Log);
            _currencies = new RoleCurrencies(_context.Storage.Currencies, role.Pid, Log);
            _experience = new RoleExperience(_context.Storage, _context.Levels, role.Pid);
            _tasks = new RoleTasks(_context.Storage, role.Pid, Log, _bag, _currencies, _experience);
            var scene = new RoleSceneRecord(_context.Storage.OpenedBoxes, _context.Storage.GatheredMines, role.Pid, Log);
            _boxes = new RoleBoxes(_context.Storage.OpenedBoxes, role.Pid, _bag, _currencies, scene, Log);
            _gathering = new RoleGathering(role.Pid, _bag, _currencies, _context.Storage.GatheredMines, scene, Log);
            _interactions = new InteractionHandler();
            _instance = new InstanceAccess();
        }

        _greeted = false;
        _entryOpen = true;

        Log.LogInformation("connection {Connection}: role {Role} verified", _connectionId, role.Pid);
        SendFrame(GameCommand.ClientVerifySucceedRet, RecordWriter.VerifySucceeded(request.Source, role.Pid, SampleWorld.ServerId));
        Send(GameCommand.MapPreloadNotice, MainPlayerData.Preload(role));
        Send(GameCommand.UserMainDataNotify, MainPlayerData.UserData(role, _position, _vitals, _mana, _currencies!.Whole(), _experience!.Current()));
        Send(GameCommand.EnterSpaceNtf, MainPlayerData.EnterSpace(role, _position, _context.Clock.GetUtcNow().ToUnixTimeMilliseconds()));
        Send(GameCommand.DBUpUserDatasReq, _tasks!.Sundry());
        Send(GameCommand.DBUpUserDatasReq, _boxes!.Record(Now));
        Send(GameCommand.DBUpUserDatasReq, _gathering!.Record());
        Send(GameCommand.DBUpUserDatasReq, SamplePartner.Record(role.Pid));
        foreach (long partner in _tasks.GivenPartners())
        {
            Send(GameCommand.DBUpUserDatasReq, SamplePartner.Given(role.Pid, partner));
        }
        if (_bag!.Whole() is { } bag)
        {
            Send(GameCommand.DBUpUserDatasReq, bag);
        }
        if (_bag.WholeProperties() is { } items)
        {
            Send(GameCommand.RepeatedPropSyncList, items);
        }
        Send(GameCommand.TaskMD, _tasks.Record());
        Send(GameCommand.RingTaskNtf, RoleTasks.RingNotice());
        Send(GameCommand.UserCurEffNotify, SampleEffects.Welcome(role.Pid));
        return true;
    }

    /// <summary>
    /// A connection that comes while the role's partner is still on the field is told when it leaves: its seat and the
    /// partner's skill cool until then, as they did for the connection that called it, instead of offering a call the
    /// server refuses.
    /// </summary>
    private void TellPartnerOnField(ulong roleId)
    {
        if (_state.Partner.OnFieldUntil(Now) is { } leaves)
        {
            Send(GameCommand.PartnerSwitchEndTimeNtf, new PartnerSwitchEndTimeNtf { EndTime = leaves });
            // While the partner stands on the field its portrait counts down the partner's skill, not the seat.
            SendRpcs(roleId, [(GameCommand.CDUpdateNotice, SamplePartner.SkillCooldownUntil(leaves))]);
        }
    }

    /// <summary>
    /// A served map change is answered; a line switch then tells the client the line it stands on, and entering the
    /// instance moves the role there, at the map's entry.
    /// </summary>
    private void ChangeMap(MapChangeReq request)
    {
        if (MapLineHandler.Change(request) is not { } changed)
        {
            Log.LogInformation("connection {Connection}: map change to {Map} for reason {Reason} not served", _connectionId, request.MapID, request.Reason);
            return;
        }

        if (!MayEnter(request))
        {
            return;
        }

        Send(GameCommand.MapChangeRet, changed);
        if (MapLineHandler.SwitchedLine(request) is { } line)
        {
            Send(GameCommand.ServerMapLoadInfo, line);
        }

        if (MapLineHandler.IsInstanceEntry(request))
        {
            EnterMap(request.MapID, request.SpType);
        }
    }

    // Only a role the gate let through enters the instance, and the gate's pass is spent only on an entry that is
    // served; a refused entry is answered nothing, as a change the server does not serve.
    private bool MayEnter(MapChangeReq change)
    {
        bool allowed;
        lock (_stateGate)
        {
            allowed = !MapLineHandler.IsInstanceEntry(change) || _instance.TryEnter();
        }

        if (!allowed)
        {
            Log.LogWarning("connection {Connection}: role {Role} asked to enter the instance but has not passed the gate, refused", _connectionId, _role?.Pid);
        }

        return allowed;
    }

    private bool MayLeave()
    {
        bool allowed;
        lock (_stateGate)
        {
            allowed = _instance.TryLeave();
        }

        if (!allowed)
        {
            Log.LogWarning("connection {Connection}: role {Role} asked to leave the instance but is not in it, refused", _connectionId, _role?.Pid);
        }

        return allowed;
    }

    private void EnterMap(int mapId, SpaceType type)
    {
        RoleRecord? role;
        lock (_stateGate)
        {
            role = _role;
            if (role is null)
            {
                return;
            }

            _position = SampleWorld.StartPosition;
            _moves = _state.RestartMoves(Now);
        }

        _entryOpen = true;
        Send(GameCommand.MapPreloadNotice, MainPlayerData.Preload(role, mapId, type));
        Send(GameCommand.EnterSpaceNtf, MainPlayerData.EnterSpace(role, _position, _context.Clock.GetUtcNow().ToUnixTimeMilliseconds(), mapId, type));
    }

    private bool Refuse(string reason)
    {
        Log.LogWarning("connection {Connection}: verify refused, {Reason}", _connectionId, reason);
        SendFrame(GameCommand.ClientVerifyFailedRet, []);
        return false;
    }

    private bool HandleMessage(ushort cmd, byte[] message)
    {
        // Read once: another connection that verifies as the role clears it from its own thread at any moment.
        var role = _role;
        if (role is null)
        {
            Log.LogWarning("connection {Connection}: command {Cmd} before verify, ignored", _connectionId, cmd);
            return true;
        }

        try
        {
            switch (cmd)
            {
                case GameCommand.ServerTimeReq:
                    Send(GameCommand.ServerTimeRet, new ServerTimeRet { TimeStamp = _context.Clock.GetUtcNow().ToUnixTimeMilliseconds() });
                    break;
                case GameCommand.ClientInsReadyReq when !_entryOpen:
                    Log.LogDebug("connection {Connection}: ready request after its entry was served, ignored", _connectionId);
                    break;
                case GameCommand.ClientInsReadyReq:
                    _entryOpen = false;
                    lock (_stateGate)
                    {
                        _entryGrace.Begin(Now);
                    }

                    Send(GameCommand.SpaceLoadEndNtf, new SpaceLoadEndNtf());
                    _context.World.Enter(this);
                    Send(GameCommand.AllSkillNotice, _context.Jobs.Skills(role.JobId).Notice());
                    SendRpc(role.Pid, GameCommand.PassiveSkillUseRet, GameSessionSkills.EntryPassive(role.Pid, Now));
                    Send(GameCommand.WTaskGetAllInfoRet, _context.World.WantedInfo());
                    TellPartnerOnField(role.Pid);
                    TellDeathAtEntry();
                    if (!_greeted)
                    {
                        _greeted = true;
                        SendSampleChat();
                    }
                    break;
                case GameCommand.SendChatMsgReq:
                    EchoChat(SendChatMsgReq.Parser.ParseFrom(message));
                    break;
                case GameCommand.MoveMsg2:
                    Move(MoveMsg2.Parser.ParseFrom(message));
                    break;
                case GameCommand.MapLinesReq:
                    Send(GameCommand.MapLinesRet, MapLineHandler.Lines(MapLinesReq.Parser.ParseFrom(message)));
                    break;
                case GameCommand.MapChangeReq:
                    ChangeMap(MapChangeReq.Parser.ParseFrom(message));
                    break;
                case GameCommand.LeaveInstanceReq:
                    if (MayLeave())
                    {
                        EnterMap(SampleWorld.MapId, SpaceType.SpaceScene);
                    }
                    break;
                case GameCommand.LobbyServiceReq:
                    BeginInteraction(LobbyServiceReq.Parser.ParseFrom(message));
                    break;
                case GameCommand.BreakInterReq:
                    BreakInteraction();
                    break;
                case ushort when HandleSkill(cmd, message):
                    break;
                case GameCommand.UserSettingBatchReq:
                    Send(GameCommand.UserSettingBatchRet, _context.Storage.UserSettings.Apply(role.Pid, UserSettingBatchReq.Parser.ParseFrom(message)));
                    // The settings window that asked is gone by the answer: the role's record carries the switches to
                    // its next opening.
                    Send(GameCommand.DBUpUserDatasReq, _tasks!.Sundry());
                    break;
                case GameCommand.RoleReviveReq:
                    Revive(RoleReviveReq.Parser.ParseFrom(message));
                    break;
                case GameCommand.PartnerConcretizeReq:
                    var called = SamplePartner.Concretize(PartnerConcretizeReq.Parser.ParseFrom(message), _state.Partner, Now);
                    if (called.Ret == PartnerOperate.OpFailInCoolDown)
                    {
                        Log.LogInformation("connection {Connection}: partner {Partner} called again while on the field, refused", _connectionId, called.Index);
                    }

                    Send(GameCommand.PartnerConcretizeRet, called);
                    if (called.Ret == PartnerOperate.OpOk)
                    {
                        // The partner's skill goes off as it comes: its cooldown reaches the role's skills.
                        SendRpcs(role.Pid, [(GameCommand.CDUpdateNotice, SamplePartner.SkillCooldown(Now))]);
                        _context.World.CallPartner(SamplePartner.OnField(role.Pid, PositionNow()), SamplePartner.FieldMilliseconds / 1000f);
                    }
                    break;
                case GameCommand.GmCmdReq:
                    RunGm(GmCmdReq.Parser.ParseFrom(message).Cmd);
                    break;
                case GameCommand.CurEffOverReq:
                    var end = CurEffOverReq.Parser.ParseFrom(message);
                    Log.LogInformation("connection {Connection}: effect {Effect} ended with option {Option}", _connectionId, end.EffectID, end.OptIndex);
                    lock (_stateGate)
                    {
                        _state.ElderScene.Ended(end.EffectID);
                    }
                    break;
                case GameCommand.AcceptTaskReq or GameCommand.SubmitTaskReq or GameCommand.TaskPropgressChange or GameCommand.GuideSignSetReq:
                    HandleTask(cmd, message);
                    break;
                case GameCommand.ItemUseReq:
                    UseItem(ItemUseReq.Parser.ParseFrom(message));
                    break;
                case GameCommand.DelItemReq:
                    SendAll(Bag()?.Remove(DelItemReq.Parser.ParseFrom(message).ItemEntityID));
                    break;
                default:
                    Log.LogDebug("connection {Connection}: command {Cmd} not served", _connectionId, cmd);
                    break;
            }
        }
        catch (InvalidProtocolBufferException)
        {
            Log.LogWarning("connection {Connection}: command {Cmd} of {Length} bytes does not parse", _connectionId, cmd, message.Length);
        }

        return true;
    }

    private long Now => _context.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    // The battle's bits of the role's "State", which a health sync carries along; read under the state gate.
    private uint BattleState => _battle?.StateBits ?? 0;

    private void RunGm(string text)
    {
        RoleRecord role;
        lock (_stateGate)
        {
            if (_role is null)
            {
                return;
            }

            role = _role;
        }

        var (ack, changed) = _gm.Run(role, text);
        Log.LogInformation("connection {Connection}: GM command of {Length} chars, {Result}", _connectionId, text.Length, ack.Result);
        if (changed is not null && TakeChangedRole(changed))
        {
            Send(GameCommand.PropSyncList, GmCommands.LevelSync(changed));
        }

        Send(GameCommand.GmCmdAck, ack);
    }

    // Another connection may have taken the role over while the command ran: this one must not start playing it again.
    private bool TakeChangedRole(RoleRecord changed)
    {
        lock (_stateGate)
        {
            if (_role?.Pid != changed.Pid)
            {
                return false;
            }

            _role = changed;
            return true;
        }
    }

    private bool HandleSkill(ushort cmd, byte[] message)
    {
        var answers = new List<(ushort Cmd, IMessage Message)>();
        ulong owner;
        PropSyncList? battle;
        PropSyncList? mana;
        int? spentTo = null;
        lock (_stateGate)
        {
            if (_role is null)
            {
                return true;
            }

            owner = _role.Pid;
            if ((_vitals.IsDead || _state.ElderScene.Holds(Now)) && cmd == GameCommand.PreSkillUseReq)
            {
                Log.LogInformation("connection {Connection}: role {Role} is {State}, its skill use refused", _connectionId, owner, _vitals.IsDead ? "dead" : "held by a cutscene");
                return true;
            }

            int manaBefore = _mana.CurMp;
            if (!_skills.Handle(cmd, message, owner, Now, answers))
            {
                return false;
            }

            mana = _mana.CurMp != manaBefore ? ManaChanged(owner) : null;
            spentTo = _mana.CurMp < manaBefore ? _mana.CurMp : null;

            // A cast puts the role in battle until it has not cast for a while, and ends its entry's grace.
            battle = null;
            if (cmd == GameCommand.PreSkillUseReq)
            {
                _entryGrace.End();
                battle = _battle?.Engaged(Now, _vitals.StateBits);
            }
        }

        if (spentTo is { } left)
        {
            KeepAtOnce(owner, "spent mana", () => _context.Storage.Mana.Save(owner, left));
        }

        SendRpcs(owner, answers);
        if (battle is not null)
        {
            Send(GameCommand.PropSyncList, battle);
        }
        SendMana(mana);
        return true;
    }

    // The role's mana has changed: it is kept as it changes, as health is, and its sync is what the client is sent.
    // Called under the state gate.
    private PropSyncList ManaChanged(ulong pid)
    {
        _context.Progress.NoteMana(pid, _mana.CurMp);
        return _mana.Props(pid);
    }

    private void SendMana(PropSyncList? mana)
    {
        if (mana is not null)
        {
            Send(GameCommand.PropSyncList, mana);
        }
    }

    private void SendRpcs(ulong owner, List<(ushort Cmd, IMessage Message)> answers)
    {
        foreach (var (cmd, answer) in answers)
        {
            SendRpc(RpcTarget.Of(answer, owner), cmd, answer);
        }
    }

    private void HandleTask(ushort cmd, byte[] message)
    {
        System.Numerics.Vector3 position;
        lock (_stateGate)
        {
            position = _position;
        }

        SendAll(Tasks()?.Handle(cmd, message, position, _context.World.NpcPlace));
    }

    private bool TookTheElderTalk() => _tasks?.Took(SampleTasks.ElderTalk) ?? true;

    private RoleTasks? Tasks()
    {
        lock (_stateGate)
        {
            return _role is null ? null : _tasks;
        }
    }

    private RoleBag? Bag()
    {
        lock (_stateGate)
        {
            return _role is null ? null : _bag;
        }
    }

    // A dead role uses nothing until it revives. A potion is drunk one a request, whatever count the request names,
    // and the next waits for its cooldown, which is the role's whichever connection asks.
    private void UseItem(ItemUseReq request)
    {
        var potion = _context.Potions.Of((long)request.ItemEntityID);
        bool dead;
        PotionCooldown cooldown;
        lock (_stateGate)
        {
            dead = _vitals.IsDead;
            cooldown = _state.Potion;
        }

        if (dead)
        {
            RefuseUse(request, "role is dead");
            return;
        }

        if (potion is not { } drink)
        {
            SendAll(Bag()?.Use(request));
            return;
        }

        var one = request.Clone();
        one.Count = Math.Min(one.Count, 1);
        IReadOnlyList<(ushort Cmd, IMessage Message)>? answers = null;
        bool drunk = false;
        if (!cooldown.TryDrink(Now, drink, () => drunk = (answers = Bag()?.Use(one)) is [(_, ItemUseSrv { IsSuccess: true }), ..]))
        {
            RefuseUse(request, "potion cooling down");
            return;
        }

        SendAll(answers);
        if (drunk)
        {
            Drink(drink);
            TellPotionCooldown(cooldown);
        }
        else
        {
            // The client shows no answer to a use; it shows a result code, so the player learns the bag holds none.
            Log.LogInformation("connection {Connection}: item use refused, no potion {Item} in the bag", _connectionId, request.ItemEntityID);
            Send(GameCommand.MsgRet, new MsgRet { RetCode = Potion.NoneLeftNotice });
        }
    }

    private void RefuseUse(ItemUseReq request, string reason)
    {
        Log.LogInformation("connection {Connection}: item use refused, {Reason}", _connectionId, reason);
        Send(GameCommand.ItemUseSrv, new ItemUseSrv { IsSuccess = false, Useid = (long)request.ItemEntityID });
    }

    private void Drink(Potion potion)
    {
        PropSyncList health;
        long gained, current;
        lock (_stateGate)
        {
            if (_role is null)
            {
                return;
            }

            gained = _vitals.Heal(potion.Heal);
            current = _vitals.CurHp;
            health = _vitals.Props(_role.Pid, BattleState);
        }

        Log.LogInformation("connection {Connection}: potion drunk, {Gained} health back", _connectionId, gained);
        KeepHealth(health.EntityID, current);
        Send(GameCommand.PropSyncList, health);
    }

    // The client shows the cooldown on its items of the potion's use group; it is kept so that a server started again
    // refuses and shows it as well. The notice comes after the bag's records, which would else reset what it shows.
    private void TellPotionCooldown(PotionCooldown cooldown)
    {
        ulong pid;
        lock (_stateGate)
        {
            if (_role is null)
            {
                return;
            }

            pid = _role.Pid;
        }

        if (cooldown.Running(Now) is not { } running)
        {
            return;
        }

        Send(GameCommand.UseItemCDInfoNtf, new UseItemCDInfoNtf { CdInfo = { [running.Group] = running.EndsAt } });
        try
        {
            _context.Storage.PotionCooldowns.Save(pid, running);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.LogError("role {Role}: potion cooldown not kept, {Error}", pid, e.SqliteErrorCode);
        }
    }

    // A potion of the running cooldown's use group cools until it ends; any other item does not.
    private long PotionCoolsUntil(PotionCooldown cooldown, long item) =>
        _context.Potions.Of(item) is { } potion && cooldown.Running(Now) is { } running && running.Group == potion.Group ? running.EndsAt : 0;

    // A role that left dead enters dead: the client plays its death and offers the revive.
    private void TellDeathAtEntry()
    {
        ulong pid;
        PropSyncList health;
        System.Numerics.Vector3 position;
        lock (_stateGate)
        {
            if (_role is null || !_vitals.IsDead)
            {
                return;
            }

            (pid, position) = (_role.Pid, _position);
            health = _vitals.Props(pid, BattleState);
        }

        Send(GameCommand.PropSyncList, health);
        SendRpc(pid, GameCommand.ChangeDeadState, new ChangeDeadState { State = true, Pos = Props.Vector(position) });
    }

    private void SendAll(IReadOnlyList<(ushort Cmd, IMessage Message)>? messages)
    {
        foreach (var (cmd, sent) in messages ?? [])
        {
            Send(cmd, sent);
        }
    }

    private void SendSampleChat()
    {
        bool boxOpened = _boxes?.IsOpened(SampleChat.FoundBox) ?? false;
        bool metElder = _tasks?.Took(SampleTasks.ElderTalk) ?? false;
        foreach (var line in SampleChat.AfterEntry(Now, boxOpened, metElder))
        {
            Send(GameCommand.ChatMsgNotice, line);
        }
    }

    private void EchoChat(SendChatMsgReq request)
    {
        var role = _role;
        if (role is not null)
        {
            Send(GameCommand.ChatMsgNotice, SampleChat.Echo(request, role.Pid, role.NickName, role.Level, Now));
        }
    }

    /// <summary>Sends a message of an entity (the player's own, or another unit's) as an RPC of that entity.</summary>
    public void SendRpc(ulong entityId, ushort cmd, IMessage message) =>
        Send(GameCommand.RpcMsg, new RpcMsg { SrcEntityID = entityId, MsgID = cmd, MsgData = message.ToByteString() });

    // A move the player could not have made (dead, held by the scene it plays, not finite, off the map, too fast) is
    // refused and the client is put back where the server has it; an accepted one is noted for the kept progress.
    private void Move(MoveMsg2 move)
    {
        ulong pid;
        System.Numerics.Vector3 position;
        bool accepted;
        bool inScene;
        UserCurEffNotify? scene = null;
        lock (_stateGate)
        {
            if (_role is null || _moves is null)
            {
                return;
            }

            var to = move.Pos is null ? new System.Numerics.Vector3(float.NaN) : new System.Numerics.Vector3(move.Pos.X, move.Pos.Y, move.Pos.Z);
            inScene = _playsTheScene && _state.ElderScene.Holds(Now);
            accepted = !_vitals.IsDead && !inScene && _moves.Accept(_position, to, Now);
            if (accepted)
            {
                (_position, _rot, _moved) = (to, move.Rot, true);
                scene = _state.ElderScene.Due(_role.Pid, _position, TookTheElderTalk, Now);
                _playsTheScene |= scene is not null;
            }

            (pid, position) = (_role.Pid, _position);
        }

        if (accepted)
        {
            _context.Progress.Note(new RolePosition(pid, SampleWorld.MapId, position.X, position.Y, position.Z));
            if (scene is not null)
            {
                Log.LogInformation("connection {Connection}: role {Role} meets the Elder, his cutscene plays", _connectionId, pid);
                Send(GameCommand.UserCurEffNotify, scene);
            }
            return;
        }

        if (inScene)
        {
            Log.LogWarning("connection {Connection}: role {Role} moved while its scene plays", _connectionId, pid);
        }

        Log.LogWarning("connection {Connection}: role {Role} move refused, put back", _connectionId, pid);
        Send(GameCommand.ServerSetPosNtf, new ServerSetPosNTF { GameEntityID = pid, Pos = Props.Vector(position) });
    }

    /// <summary>
    /// A revive: a dead role revived at the revive point (the sample map's entry) comes back there with full health; a
    /// revive in place is refused, for the sample map offers none; a rescue to a safe position puts a living or dead
    /// role at the map's entry. Any other request, or a revive of a living role, is answered as refused.
    /// </summary>
    private void Revive(RoleReviveReq request)
    {
        ulong pid;
        bool served;
        PropSyncList? health = null;
        PropSyncList? mana = null;
        long revived = 0;
        lock (_stateGate)
        {
            if (_role is null)
            {
                return;
            }

            pid = _role.Pid;
            served = request.ReviveType switch
            {
                ReviveTypeEnum.ReviveTypeDefault => _vitals.IsDead,
                ReviveTypeEnum.ReviveTypeBackSafePos => true,
                _ => false,
            };
            if (served)
            {
                if (_vitals.IsDead)
                {
                    _vitals.Revive();
                    revived = _vitals.CurHp;
                    health = _vitals.Props(pid, BattleState);
                    _mana.Refill();
                    mana = ManaChanged(pid);
                }

                _position = SampleWorld.StartPosition;
                _moves = _state.RestartMoves(Now);
            }
        }

        if (!served)
        {
            Log.LogInformation("connection {Connection}: revive of type {Type} refused", _connectionId, (int)request.ReviveType);
            Send(GameCommand.RoleReviveRet, new RoleReviveRet { ReviveType = request.ReviveType, RetValue = RefusedRevive });
            return;
        }

        _context.Progress.Note(new RolePosition(pid, SampleWorld.MapId, SampleWorld.StartPosition.X, SampleWorld.StartPosition.Y, SampleWorld.StartPosition.Z));
        Send(GameCommand.ServerSetPosNtf, new ServerSetPosNTF { GameEntityID = pid, Pos = Props.Vector(SampleWorld.StartPosition) });
        if (health is not null)
        {
            KeepHealth(pid, revived);
            // The death was written at once; so is the way back from it, or a program ended now would bring the role back dead.
            KeepAtOnce(pid, "revive", () => _context.Storage.Health.Save(pid, revived));
            Log.LogInformation("connection {Connection}: role {Role} revived", _connectionId, pid);
            Send(GameCommand.PropSyncList, health);
            SendMana(mana);
            SendRpc(pid, GameCommand.ChangeDeadState, new ChangeDeadState { State = false, Pos = Props.Vector(SampleWorld.StartPosition) });
        }

        Send(GameCommand.RoleReviveRet, new RoleReviveRet { ReviveType = request.ReviveType, Pos = Props.Vector(SampleWorld.StartPosition) });
    }

    // What a role could otherwise undo by ending the whole program before the next save (its death, the mana a cast
    // spent for what it gained at once) is written as it happens.
    private void KeepAtOnce(ulong pid, string what, Action write)
    {
        try
        {
            write();
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.LogError("role {Role}: {What} not kept at once, {Error}", pid, what, e.SqliteErrorCode);
        }
    }

    // Health is kept as it changes, as the position is, so a server that is killed gives the role back as it was.
    private void KeepHealth(ulong pid, long current) => _context.Progress.NoteHealth(pid, current);

    /// <summary>The result of a revive the server does not serve.</summary>
    public const uint RefusedRevive = 1;

    /// <summary>Leaves the space and keeps the role's last position, health and mana.</summary>
    private void EndRole()
    {
        RoleRecord? role;
        System.Numerics.Vector3 position;
        long health;
        int mana;
        lock (_stateGate)
        {
            role = _role;
            position = _position;
            health = _vitals.CurHp;
            mana = _mana.CurMp;
            _role = null;
            // Its bullets would otherwise fly on in the space for every other player, with no step left to land them.
            _skills.LeaveSpace();
        }

        _context.World.Leave(this);
        if (role is null)
        {
            return;
        }

        _context.Sessions.Release(role.Pid, this);
        try
        {
            _context.Storage.Roles.SavePosition(role.Pid, SampleWorld.MapId, position.X, position.Y, position.Z);
            _context.Storage.Health.Save(role.Pid, health);
            _context.Storage.Mana.Save(role.Pid, mana);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.LogError("role {Role}: position, health and mana not kept, {Error}", role.Pid, e.SqliteErrorCode);
        }
    }

    // A role whose kept health, mana or cooldown cannot be read comes in fresh (full, not cooling) rather than not at all.
    private T? Kept<T>(ulong pid, string what, Func<ulong, T?> load)
    {
        try
        {
            return load(pid);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.LogError("role {Role}: kept {What} not read, {Error}", pid, what, e.SqliteErrorCode);
            return default;
        }
    }

    // The kept end is another program's to write as much as this one's: no drink of the group waits longer than its
    // potions cool, so an end written far ahead cannot keep the role from its potions for good.
    private RunningCooldown? KeptPotionOf(ulong pid)
    {
        if (_context.Storage.PotionCooldowns.Load(pid) is not { } kept)
        {
            return null;
        }

        long latest = Now + _context.Potions.LongestCooldown(kept.Group);
        if (kept.EndsAt <= latest)
        {
            return kept;
        }

        Log.LogWarning("role {Role}: kept potion cooldown of group {Group} ends {Ahead} ms past its longest wait, cut to it", pid, kept.Group, kept.EndsAt - latest);
        return kept with { EndsAt = latest };
    }

    private int? KeptManaOf(ulong pid) => _context.Storage.Mana.Load(pid) is { } kept ? (int)Math.Clamp(kept, 0, int.MaxValue) : null;

    private void SendFrame(ushort cmd, byte[] payload)
    {
        var frame = GameFrameCodec.Encode(cmd, payload);
        lock (_sendGate)
        {
            if (_closed || _outgoing.TryAdd(frame))
            {
                return;
            }

            _closed = true;
        }

        Log.LogWarning("connection {Connection}: closing, {Unsent} unsent bytes and a frame of {Length} would pass the bound of {Bound}",
            _connectionId, _outgoing.Unsent, frame.Length, _context.Options.MaxUnsentBytes);
        Dispose();
    }
}
