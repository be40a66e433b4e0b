using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The page's developer operations: the main player's speed from a text, and one level up through the GM command.</summary>
public partial class VexaWorldPage
{
    private const float DefaultDeveloperSpeed = 6f;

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
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, request, false, 0, true, true);
    }
}
