using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using VexaProject.Module;
using Kinds = Vexa.Client.Tasks.Task.ConditionKinds;

namespace Vexa.Client.Tests.Services.Function;

/// <summary>
/// A started effect and condition service with the client's handlers and condition kinds over a running world, the
/// CMeffect and CMcondition rows a test gives, and every RPC it sends recorded with its server type and bytes.
/// </summary>
internal sealed class FunctionBed : IDisposable
{
    private readonly Action<ServerType, int, IMessage, bool, ulong, bool> _onSent;

    public FunctionBed(string? effects = null, string? conditions = null)
    {
        Manager.Base.Config.PutSampleTables();
        if (effects is not null)
        {
            Manager.PutTable("CMeffect", effects);
        }

        if (conditions is not null)
        {
            Manager.PutTable("CMcondition", conditions);
        }

        _onSent = (server, cmd, message, _, _, _) => Sent.Add((server, cmd, message.ToByteArray()));
        MessageMirror.RpcSent += _onSent;
        GlobalFunctionManager.EffectHandlers = FunctionEffects.Register;
        GlobalFunctionManager.ConditionKinds = Kinds.Instance;
        Functions.Init();
    }

    public ManagerBed Manager { get; } = new();

    public GlobalFunctionManager Functions => GlobalFunctionManager.Instance;

    public List<(ServerType Server, int Cmd, byte[] Bytes)> Sent { get; } = [];

    /// <summary>The end reports sent, decoded.</summary>
    public IEnumerable<CurEffOverReq> Ends() =>
        Sent.Where(s => s.Cmd == (int)MsgIDEnum.CurEffOverReqID).Select(s => CurEffOverReq.Parser.ParseFrom(s.Bytes));

    public void Dispose()
    {
        MessageMirror.RpcSent -= _onSent;
        Functions.Release();
        GlobalFunctionManager.EffectHandlers = null;
        GlobalFunctionManager.ConditionKinds = null;
        Manager.Dispose();
    }
}
