using Vexa.Client.Framework;
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The HUD's developer operations: the main player's move and turn states as texts, the main player's speed from a
/// text, and one level up through the GM command.
/// </summary>
/// <param name="developerSwitch">The developer switch the state texts follow.</param>
internal sealed class HudDeveloperTools(Func<bool> developerSwitch)
{
    private const string LogTag = "[VexaWorldPage]";
    private const string PlayerLevelKey = "PlayerLevel";
    private const float DefaultDeveloperSpeed = 6f;
    private const int ServerSource = 1;
    private const int ClientSource = 0;

    /// <summary>The parent of the six state texts.</summary>
    public SceneObject? StateTextRoot { get; set; }

    public Label? M_ClientForbidMoveText { get; set; }

    public Label? M_ServerForbidMoveText { get; set; }

    public Label? M_SkillForbidMoveText { get; set; }

    public Label? M_ClientForbidDirText { get; set; }

    public Label? M_ServerForbidDirText { get; set; }

    public Label? M_SkillForbidDirText { get; set; }

    /// <summary>The main player's entity, kept by the speed operation.</summary>
    public AOIEntityObject? MainPlayerEntity { get; private set; }

    /// <summary>Under the developer switch, the move or turn state goes into that state's text of whoever set it.</summary>
    public void OnStateChange(E_BattleStateType state, bool isLock, int tag)
    {
        if (!developerSwitch())
        {
            return;
        }

        StateTextRoot?.SetActive(true);
        bool move = state == E_BattleStateType.BattleState_ForbidMove;
        string word = move ? (isLock ? "禁移动" : "可移动") : (isLock ? "禁转向" : "可转向");
        var (text, prefix) = tag switch
        {
            ServerSource => (move ? M_ServerForbidMoveText : M_ServerForbidDirText, "S: "),
            ClientSource => (move ? M_ClientForbidMoveText : M_ClientForbidDirText, "C: "),
            _ => (move ? M_SkillForbidMoveText : M_SkillForbidDirText, "A: "),
        };
        if (text is not null)
        {
            text.Value = prefix + word;
        }
    }

    /// <summary>Sets the main player's speed from the text; 6 where the text is not a number.</summary>
    public void SetSpeed(string? text)
    {
        float speed = DefaultDeveloperSpeed;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
        {
            speed = parsed;
            Debuger.Log(LogTag, "输入框==={0}", parsed);
        }

        MainPlayerEntity = GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr;
        if (MainPlayerEntity is not null)
        {
            MainPlayerEntity.Speed = speed;
        }
    }

    /// <summary>The main player's entity is let go with the page.</summary>
    public void ForgetMainPlayer() => MainPlayerEntity = null;

    /// <summary>
    /// Asks the lobby for the main player's next level through the GM command; the server runs it only for accounts it
    /// marks GM, so the client need not gate it.
    /// </summary>
    public static void SendLevelUp()
    {
        int level = GameManager.Instance.M_MainPlayerCtrlBase?.Data?.Attrs?.GetIntValue(PlayerLevelKey) ?? 0;
        var request = new GmCmdReq { Cmd = string.Format(CultureInfo.InvariantCulture, "setlevel {0}", level + 1) };
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, request);
    }
}
