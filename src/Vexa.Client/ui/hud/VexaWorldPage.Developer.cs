using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The page's developer operations: the main player's move and turn states as texts, the main player's speed from a
/// text, and one level up through the GM command.
/// </summary>
public partial class VexaWorldPage
{
    private const float DefaultDeveloperSpeed = 6f;
    private const int ServerSource = 1;
    private const int ClientSource = 0;

    /// <summary>The developer switch the state texts follow; off in the game.</summary>
    public static Func<bool> DeveloperSwitch { get; set; } = AppConfig.IsDev;

    /// <summary>The parent of the three state texts, from the layout.</summary>
    public SceneObject? StateTextRoot { get; set; }

    public Label? ServerStateText { get; set; }

    public Label? ClientStateText { get; set; }

    public Label? SkillStateText { get; set; }

    /// <summary>
    /// The main player's battle-state callback: under the developer switch, the move or turn state goes into the text
    /// of whoever set it (the server, the client, or a skill).
    /// </summary>
    public void OnStateChange(E_BattleStateType state, bool isLock, int tag)
    {
        if (!DeveloperSwitch())
        {
            return;
        }

        StateTextRoot?.SetActive(true);
        string word = state == E_BattleStateType.BattleState_ForbidMove ? (isLock ? "禁移动" : "可移动") : (isLock ? "禁转向" : "可转向");
        var (text, prefix) = tag switch
        {
            ServerSource => (ServerStateText, "S: "),
            ClientSource => (ClientStateText, "C: "),
            _ => (SkillStateText, "A: "),
        };
        if (text is not null)
        {
            text.Value = prefix + word;
        }
    }

    /// <summary>The main player's entity, kept by the speed operation.</summary>
    public AOIEntityObject? mainPlayerEntity { get; private set; }

    /// <summary>Sets the main player's speed from the text; 6 where the text is not a number.</summary>
    public void onEndEdit(string? text)
    {
        float speed = DefaultDeveloperSpeed;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
        {
            speed = parsed;
            Debuger.Log(LOG_TAG, "输入框==={0}", parsed);
        }

        mainPlayerEntity = GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr;
        if (mainPlayerEntity is not null)
        {
            mainPlayerEntity.Speed = speed;
        }
    }

    /// <summary>
    /// Asks the lobby for the main player's next level through the GM command. Only under the developer GM setting: a
    /// player's build sends nothing, and the server runs the command only for accounts it marks GM.
    /// </summary>
    public void OnClickSendGM()
    {
        if (!AppConfig.IsGM())
        {
            return;
        }

        int level = GameManager.Instance.M_MainPlayerCtrlBase?.Data?.Attrs?.GetIntValue(PlayerLevelKey) ?? 0;
        var request = new GmCmdReq { Cmd = string.Format(CultureInfo.InvariantCulture, "setlevel {0}", level + 1) };
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, request);
    }
}
