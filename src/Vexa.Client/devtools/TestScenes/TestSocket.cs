using SGF;
using System.Globalization;
using SGF.Network;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Writes a line to the engine log for each connection-control reply of the game connection: verify success and
/// failure, heartbeat and the battle verify reply. It stays across scene loads, and its handlers stay registered
/// for the rest of the process, also once the component is gone.
/// </summary>
[TemplateComponent]
public sealed class TestSocket : Component
{
    public const int ClientVerifySucceedRetCmd = 2;
    public const int ClientVerifyFailedRetCmd = 3;
    public const int HeartBeatCmd = 4;
    public const int BattleClientVerifyRetCmd = 104;

    private readonly (int Cmd, MessageHandle Handle)[] _handlers;
    private bool _registered;

    public TestSocket() => _handlers =
    [
        (ClientVerifySucceedRetCmd, OnClientVerifySucceedRet),
        (ClientVerifyFailedRetCmd, _ => Debuger.Internal_Log("gameSocket  OnClientVerifyFailedRetMsgID ")),
        (HeartBeatCmd, _ => Debuger.Internal_Log("gameSocket  onHeartBeatMsgID ")),
        (BattleClientVerifyRetCmd, OnBattleClientVerifyRet),
    ];

    /// <summary>The network service whose game connection is watched; tests hand in one of their own.</summary>
    public static Func<NetworkManager> Network { get; set; } = () => NetworkManager.Instance;

    /// <summary>The table of connection records, taken when the component is made.</summary>
    public CustomMsg customMsg { get; } = CustomMsg.Instance;

    protected override void OnEnable()
    {
        if (_registered)
        {
            return;
        }
        foreach (var (cmd, handle) in _handlers)
        {
            Network().OnMessageCmd(cmd, handle, this, false);
        }
        _registered = true;
        SceneObject.KeepAcrossSceneLoads();
    }

    private static void OnClientVerifySucceedRet(MessageHandleData data) =>
        Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "gameSocket  OnClientVerifySucceedRetMsgID to struct {0}", (data.data as ClientVerifySucceedRet)?.PID));

    private static void OnBattleClientVerifyRet(MessageHandleData data) =>
        Debuger.Internal_Log(string.Format(CultureInfo.InvariantCulture, "gameSocket  OnBattleClientVerifyRetID to struct {0}", (data.data as BattleClientVerifyRet)?.IsNew));
}
