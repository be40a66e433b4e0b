using ProtoMsg;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace EditorModeTest;

/// <summary>What every runtime of the local test server carries: its ids, the entities it answers for, its board.</summary>
public abstract class LocalServerRuntime
{
    public ulong UID;
    public ulong RuntimeID;
    public ulong OwnerEntityID;
    public ulong BuilderID;
    public RuntimeEnumType runtimeEnumType;
    public long CreateTime;
    public BaseBlackBoard blackBoard = new();

    protected LocalServerRuntime(LocalServer server) => Server = server;

    public RuntimeEnumType RuntimeEnumType => runtimeEnumType;

    /// <summary>The server whose counters and reply queue this runtime uses.</summary>
    protected LocalServer Server { get; }

    public abstract void OnTick();
}
