using System.Globalization;
using SGF;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using VexaProject.Service.Language;
using VexaProject.Service.Resource;

namespace Vexa.Client.World;

/// <summary>
/// What the world's entry and its connection ask of the services above the world: the battle service's targets, the
/// bag's marks, a dig end held for the open world, the start-area placement, the line list, the UI queue, the
/// connection's notice boxes and the relogin.
/// </summary>
internal sealed class WorldEntryServices(GameManager world) : IWorldEntryServices
{
    private const string LineListWidget = "VexaWorld/Prefab/ChanageLineListWidget";
    private const string AreaNameWidget = "VexaWorld/ShowAreaNameWidget";
    private const string CameraQueueKey = "Camera_";
    private const int StartAreaType = 2;

    /// <summary>The battle service forgets its search targets, its boss panel and the NPC in focus.</summary>
    public void ClearBattleTargets()
    {
        var battle = BattleManager.Instance;
        battle.ClearSerarchTargets();
        battle.SetShowBossPanelEntity(null);
        battle.CurCheckNPC = null;
    }

    /// <summary>The main player's full data arrived: no bag item is new any more.</summary>
    public void OnMainUserData() => Items()?.UnNewAllItems();

    /// <summary>The player left a space: the temporary bag empties and the camera panels waiting in the full-screen seat go.</summary>
    public void OnLeaveSpace()
    {
        Items()?.ClearTempBagItems();
        UIQueueManager.Instance.DelAllSpecialUIQueue(CameraQueueKey, UISeatType.Full);
    }

    /// <summary>The player is back in the open world: a dig that ended elsewhere is offered now, and only once.</summary>
    public void OnEnterOpenWorld()
    {
        var business = BusinessManager.Instance;
        if (business.DigTreasureEndNtfCacheType < 0)
        {
            return;
        }

        int subType = business.DigTreasureEndNtfCacheType;
        business.DigTreasureEndNtfCacheType = -1;
        GlobalEvent.OnEndTreasure.Invoke(subType);
    }

    /// <summary>A line change went through: the line list closes and a system message says so.</summary>
    public void OnLineChangeFinished()
    {
        UIManager.Instance.CloseWidget(LineListWidget, null, true);
        Frame.Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey("ChanageLineFinish"));
    }

    /// <summary>
    /// Outside the open world and the maps placed by the server (map types 0, 1, 2 and 7), the main player enters the
    /// space at the first start area of the map's scene data, with its current rotation.
    /// </summary>
    public void PlaceAtStartArea(int mapID)
    {
        if ((int)world.GetCurMapType() is 0 or 1 or 2 or 7)
        {
            return;
        }

        var path = string.Format(CultureInfo.InvariantCulture, SceneJsonData.PathFormat, mapID);
        if (ResourceFormalManager.Instance.LoadTxtAssetSync(path) is not { } text || SceneJsonData.Parse(text.Bytes) is not { } document)
        {
            VexaDebug.LogError(" LoadMapJson:" + path + "  _sceneJsonData==null");
            return;
        }

        foreach (var area in document.Areas?.Values ?? Enumerable.Empty<AreaJsonData>())
        {
            if (area.areaType != StartAreaType)
            {
                continue;
            }

            if (world.M_MainPlayerCtrlBase is PlayerCtrlGroup player && area.Position is { } position)
            {
                player.EnterSpace(position.Convert(), player.M_Curr is EntityRemoteDynamic unit ? unit.ServerAngles : 0);
            }

            return;
        }
    }

    /// <summary>The area banner opens over the HUD without hiding any of it.</summary>
    public void ShowAreaName(string mapName, string? enterTip) =>
        UIManager.Instance.OpenWidgetAsync(AreaNameWidget, null, false, new object?[] { mapName, 1, enterTip }, null, MainPageCommond.HideNone);

    /// <summary>A one-button system box with the notice title and the sure button; the button runs <paramref name="onSure"/>.</summary>
    public void ShowNotice(string content, Action onSure)
    {
        var language = LanguageManager.Instance;
        UIAPI.ShowMsgBox(language.GetLanguageByKey("TopNotice"), content, language.GetLanguageByKey("BtnSure"), _ => onSure(), MsgBoxRootType.System);
    }

    /// <summary>The configured box of that window id; its button runs <paramref name="onButton"/>.</summary>
    public void ShowConfiguredBox(int id, Action<string> onButton) => UIAPI.ShowMsgBox(id, onButton);

    /// <summary>Back to the login page: windows close, the login module comes back and the world module is released.</summary>
    public void AgainLogin() => UIManager.Instance.ReLogin(AgainLoginType.AgainLogin);

    private static ItemMDMgr? Items() => FixMessageManager.Instance.FindMDMgr(FixMessageManager.ItemsTable) as ItemMDMgr;
}
