using EditorModeTest;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.EditorMode;

/// <summary>
/// A fresh local test server over the sample tables on a headless loop, with every reply it raises recorded with the
/// fixed step that raised it. Bullet definitions are put into the text cache as the preload would.
/// </summary>
internal sealed class LocalServerBed : IDisposable
{
    public const ulong PlayerID = 77;

    private readonly HeadlessHost _host = new();
    private readonly GlobalEventScope _events = new();
    private readonly ConfigBed _config = new();

    public LocalServerBed()
    {
        _config.PutSampleTables();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Path, "Config", "AOIJson"), "*.json"))
        {
            _config.PutText("Config/AOIJson/" + Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        }
        Singletons.ForgetEditorMode();
        Server = EditorModeTest.EditorMode.Instance.localServer;
        GlobalEvent.OnLocalServerEvent.AddListener((kind, data) => Replies.Add(new Reply(kind, data, _host.Loop.FixedStepCount)));
        // The update hub starts with the first frame, and a new listener's module type joins after the next pass.
        _host.Step(0f);
        Step(2);
    }

    public EditorModeTest.LocalServer Server { get; }

    public LogCapture Log => _config.Log;

    public ConfigBed Config => _config;

    public List<Reply> Replies { get; } = [];

    public IEnumerable<LocalServerEventRsp> Kinds => Replies.Select(reply => reply.Kind);

    public void Dispose()
    {
        Singletons.ForgetEditorMode();
        _config.Dispose();
        _events.Dispose();
        _host.Dispose();
    }

    public static void Request(ClientEventReq request, params object?[] args) => GlobalEvent.OnClientReqLocalServerEvent.Invoke(request, args);

    /// <summary>Puts a bullet document with the given stage lists into the cache.</summary>
    public void PutBullet(int id, string normals = "[]", string bullets = "[]", string others = "[]") =>
        _config.PutText("Config/Skill/Bullet_" + id, $$"""{ "config": { "ID": {{id}}, "MoveSpeed": 800 }, "Normals": {{normals}}, "Bullets": {{bullets}}, "Others": {{others}} }""");

    public static string Normal(int id, int duration, int loops = 1) =>
        $$"""{ "StageID": {{id}}, "Duration": {{duration}}, "StageType": 0, "StageNormal": { "LoopCount": {{loops}} } }""";

    public static string Motion(int id, int duration, int loops = 1) =>
        $$"""{ "StageID": {{id}}, "Duration": {{duration}}, "StageType": 4, "StageBulletMotion": { "LoopCount": {{loops}} } }""";

    public static string AtTarget(int id, int duration, int count) =>
        $$"""{ "StageID": {{id}}, "Duration": {{duration}}, "StageType": 1, "StageTrigger": { "TriggerCount": {{count}}, "StageEnum": 124 } }""";

    /// <summary>The main player at a known position: created from its notice, then moved there.</summary>
    public LocalServerEntity MainPlayerAt(float x, float y, float z)
    {
        Request(ClientEventReq.CreateMainPlayer, new UserMainDataNotify { EntityID = PlayerID, Prop = new PropBaseSyncList() });
        Request(ClientEventReq.MoveMsg2, new MoveMsg2 { Pos = new ProtoMsg.Vector3 { X = x, Y = y, Z = z }, Rot = 90 });
        return Server.localEntityManager.MainPlayer!;
    }

    /// <summary>A bullet of the main player at the origin, with its runtime entered.</summary>
    public (LocalServerEntity Entity, LocalBulletRuntime Runtime) Bullet(int id)
    {
        var entity = Server.localEntityManager.CreateBullet(new ProtoMsg.Vector3(), 0, id, new VexaProject.Game.Skill.BaseBlackBoard(), Server.localEntityManager.MainPlayer)!;
        return (entity, (LocalBulletRuntime)entity.localRuntimeManager.runtimes.Values.Single());
    }

    public void Step(int count = 1)
    {
        // Frames of a fixed step's length can fall a rounding short of one; run until the step count moves on.
        long target = _host.Loop.FixedStepCount + count;
        while (_host.Loop.FixedStepCount < target)
        {
            _host.Step(GameTime.FixedDeltaTime / 2);
        }
    }

    /// <summary>Runs fixed steps for about the given seconds.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / GameTime.FixedDeltaTime) + 1);

    public void RunResourceQueues() => _config.RunResourceQueues();

    public static T Addressed<T>(Reply reply) where T : class, IMessage => (T)((KeyValuePair<ulong, object?>)reply.Data!).Value!;

    public IEnumerable<T> Messages<T>(LocalServerEventRsp kind) where T : class, IMessage =>
        Replies.Where(reply => reply.Kind == kind).Select(Addressed<T>);

    /// <summary>The stage runs announced, as stage id and loop index.</summary>
    public IEnumerable<(int StageID, int Loop)> StageRuns => Messages<RunStageRet>(LocalServerEventRsp.RunStageRet).Select(ret => (ret.StageID, ret.StageLoop));

    public static uint Index(string name) => LocalServerProps.IndexOf(name);

    internal readonly record struct Reply(LocalServerEventRsp Kind, object? Data, long Step);
}
