using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The HUD's part in the main player's death: who offers the revive, and where the server's revive result goes.</summary>
internal static class MainPlayerReviveRouting
{
    /// <summary>
    /// The main player died: daily, team daily, arena and tower spaces offer nothing here, the secret realm and wanted
    /// tasks their own modules' revives, every other space the revive window.
    /// </summary>
    public static void OfferRevive(bool dead)
    {
        if (!dead)
        {
            return;
        }

        var game = GameManager.Instance;
        switch (game.CurrentMap is null ? -1 : (int)game.GetCurMapType())
        {
            case 4 or 6 or 12 or 13:
                return;
            case 5:
                int revives = game.M_MainPlayerCtrlBase?.EntityData?.Attrs?.GetIntValue("ReviveCount") ?? 0;
                ModuleManager.Instance.SendMessage(SecretAreaModuleScript.Id, SecretAreaModuleScript.OpenSecretAreaReviveWidget, [revives]);
                return;
            case 9:
                ModuleManager.Instance.SendMessage(WantedModuleScript.Id, WantedModuleScript.OpenReviveWidget, []);
                return;
            default:
                UIManager.Instance.CloseAllLoadedWindowNWidget();
                UIManager.Instance.OpenWindowAsync(WaitToRebornWindow.WindowPath, arg: true, _mainPageCommond: MainPageCommond.HideBoth);
                return;
        }
    }

    /// <summary>The revive result matters only to the 10v10 and wanted-task modules.</summary>
    public static void OnReviveResult(MessageHandleData data)
    {
        var game = GameManager.Instance;
        if (game.CurrentMap is null || data.data is not RoleReviveRet reply)
        {
            return;
        }

        switch ((int)game.GetCurMapType())
        {
            case 11:
                ModuleManager.Instance.SendMessage(PvpModuleScript.Id, PvpModuleScript.OnRoleReviveRet, []);
                break;
            case 9:
                ModuleManager.Instance.SendMessage(WantedModuleScript.Id, WantedModuleScript.OnRoleReviveRet, [reply.RetValue == 0]);
                break;
        }
    }
}
