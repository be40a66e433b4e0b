using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.UI;

/// <summary>
/// The lines of the current map, sorted by line number and numbered from 1, opened by the mini map with the server's
/// line list. Choosing another line asks the lobby to switch; choosing the current one closes the list.
/// </summary>
[TemplateComponent]
public sealed class ChanageLineListWidget : UIWidget
{
    public const string WidgetPath = "VexaWorld/Prefab/ChanageLineListWidget";

    private const string LOG_TAG = "[ChanageLineListWidget]";

    public Button? CloseBtn { get; private set; }

    /// <summary>The reusable scroll list that makes the line items and hands each its line.</summary>
    public SuperScrollViewController? ScrollView { get; private set; }

    /// <summary>The list's content, under which the line items stand.</summary>
    public Transform? Content { get; private set; }

    /// <summary>The template of one line item; kept hidden.</summary>
    public Transform? ItemTemplate { get; private set; }

    /// <summary>The reply shown; null before the first.</summary>
    public MapLinesRet? mapLinesRetMsg { get; private set; }

    /// <summary>The lines shown, in line order.</summary>
    public List<ServerMapLoadInfo> ServerLines { get; } = [];

    /// <summary>The line items already bound to their click callback.</summary>
    public List<ItemMapLine> ItemList { get; } = [];

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        CloseBtn = Transform.Find("CloseBtn")?.SceneObject.GetComponent<Button>();
        CloseBtn?.OnClick.AddListener(OnClickCloseBtn);
        ScrollView = Transform.Find("ScrollView")?.SceneObject.GetComponent<SuperScrollViewController>();
        Content = Transform.Find("ScrollView/Mask/List");
        ItemTemplate = Transform.Find("ItemLine");
        ItemTemplate?.SceneObject.SetActive(false);
        if (ItemTemplate is not null)
        {
            ScrollView?.NewScroll(ItemTemplate.SceneObject, 0, OnRefesh);
        }
    }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        SetLines(arg as MapLinesRet);
    }

    /// <summary>Shows the reply's lines in line order; without a reply the list closes.</summary>
    public void SetLines(MapLinesRet? reply)
    {
        mapLinesRetMsg = reply;
        if (reply is null)
        {
            OnClickCloseBtn();
            return;
        }

        ServerLines.Clear();
        ServerLines.AddRange(reply.ServerLines);
        ServerLines.Sort((a, b) => a.LineID.CompareTo(b.LineID));
        ScrollView?.ContinueScroll(ServerLines.Count, true, 0);
    }

    /// <summary>Gives the item on that object the line of that index, binding a new item's click first.</summary>
    public void OnRefesh(Transform item, int index)
    {
        var line = ServerLines[index];
        var bound = ItemList.Find(existing => existing.Transform == item);
        if (bound is null)
        {
            if (item.SceneObject.GetComponent<ItemMapLine>() is not { } fresh)
            {
                return;
            }

            fresh.InitClickCB(ChanageLine);
            ItemList.Add(fresh);
            bound = fresh;
        }

        bound.SetLineItem(line);
    }

    /// <summary>Another line asks the lobby to switch; the current one closes the list.</summary>
    public void ChanageLine(ulong serverId, ulong spaceId)
    {
        var game = GameManager.Instance;
        if (serverId != game.GetCurServerID() || spaceId != game.GetSpaceID())
        {
            (ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule) as VexaWorldModule)?.SendFBChangeReq(
                (int)ChangeReason.ChangeLine, game.GetCurMapId(), (int)game.GetCurMapType(), serverId, spaceId, false);
            return;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "重复选择分线 line={0}", serverId));
        OnClickCloseBtn();
    }

    public void OnClickCloseBtn() => UIManager.Instance.CloseWidget(WidgetPath, null, true);

    /// <summary>
    /// Places the list's pivot at a world position of the screen-space UI, in pixels from the lower-left corner; z does
    /// not count. The layout follows the rectangle, not the transform, so the rectangle is moved.
    /// </summary>
    public void SetPos(float x, float y, float z)
    {
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.ScreenPosition = new System.Numerics.Vector2(x, y);
        }
    }
}
