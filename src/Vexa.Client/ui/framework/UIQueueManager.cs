using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Framework;

/// <summary>
/// The UI queue: at most one queued member owns each screen seat (Top, Down, Left, Right, Full) at a time. A newcomer
/// of strictly higher priority than the seat's head takes the seat at once (the old head is made transparent and waits
/// right behind it); others wait in arrival order. A member of the Full seat pauses every other seat (its head hidden
/// behind a pause marker) until the Full seat has nothing more to play. When a head closes, the next member of its
/// seat opens or shows again. Main thread only.
/// </summary>
public sealed class UIQueueManager : ServiceModule<UIQueueManager>
{
    private const string LOG_TAG = "UIQueueManager";

    private static readonly UISeatType[] Seats = [UISeatType.Top, UISeatType.Down, UISeatType.Left, UISeatType.Right, UISeatType.Full];

    private readonly Dictionary<UISeatType, List<UIQueueInfo?>> m_uiQueueDic = [];
    private readonly Dictionary<UISeatType, string> m_SeatDesDic = [];

    public UIQueueManager() => Reset();

    /// <summary>Once, from the application root: the singleton check, then a fresh, empty list for every seat.</summary>
    public void Init()
    {
        CheckSingleton();
        Reset();
    }

    public override void Release()
    {
        ClearUIQueueCache();
        base.Release();
    }

    /// <summary>The list of a seat; null for None or a value without a list.</summary>
    public List<UIQueueInfo?>? GetUIQueueInfosBySeat(UISeatType seat) => m_uiQueueDic.GetValueOrDefault(seat);

    /// <summary>True while the Full seat has members.</summary>
    public bool GetIsFullUIPlaying() => m_uiQueueDic.TryGetValue(UISeatType.Full, out var full) && full.Count > 0;

    /// <summary>Queues a widget open; a Full member pauses the other seats first.</summary>
    public void AddUIQueue(UIQueueCfgData record, WidgetInfo info)
    {
        if (GetUIQueueInfosBySeat(record.UISeatType) is not { } list)
        {
            return;
        }
        list.Add(new UIQueueInfo(record, info));
        if (record.UISeatType == UISeatType.Full)
        {
            PauseCurQueueAndAddNull();
        }
        CheckUIQueue(record.UISeatType);
    }

    /// <summary>Queues a member that is no panel: a key, a priority and the callback that starts it.</summary>
    public void AddSpecialUIQueue(string key, int queuePriority, UISeatType seat, Action? openCB)
    {
        if (GetUIQueueInfosBySeat(seat) is not { } list)
        {
            return;
        }
        list.Add(new UIQueueInfo(new UIQueueCfgData(key, seat, queuePriority, false), key, openCB));
        if (seat == UISeatType.Full)
        {
            PauseCurQueueAndAddNull();
        }
        CheckUIQueue(seat);
    }

    /// <summary>Registers a script widget that is already open; no other seat is paused.</summary>
    public void AddUIQueueGOB(SceneObject? gob)
    {
        if (gob is null)
        {
            Debuger.Log("UIQueueManager AddUIQueueGOB() gob=null,err!!!!");
            return;
        }
        if (gob.GetComponent<LuaUIWidget>() is not { } panel)
        {
            Debuger.Log("UIQueueManager AddUIQueueGOB() uIPanel=null,err!!!!");
            return;
        }

        var info = new WidgetInfo { name = panel.Name.ToLowerInvariant(), _mainPageCommond = MainPageCommond.HideNone };
        var record = new UIQueueCfgData(panel.Name, panel.UISeatType, (int)panel.QueuePriorityType, panel.IsLongTime);
        if (GetUIQueueInfosBySeat(panel.UISeatType) is not { } list)
        {
            return;
        }
        list.Add(new UIQueueInfo(record, info) { uIPanel = panel });
        CheckUIQueue(panel.UISeatType);
    }

    /// <summary>Links a panel whose asynchronous open completed to its waiting entry (first unlinked entry of that path).</summary>
    public void AddUIQueuePanel(string path, UIPanel panel)
    {
        Debuger.Log(string.Format("队列播放 添加界面 类型={0},name={1}", panel.UISeatType, panel.Name));
        RefuseSeatMismatch(path, panel);
        if (GetUIQueueInfosBySeat(panel.UISeatType) is not { } list)
        {
            return;
        }
        UIQueueInfo? entry = list.Find(e => e is { widgetInfo: { } w, uIPanel: null } && w.name == path);
        if (entry is null)
        {
            return;
        }
        entry.uIPanel = panel;
        Debuger.LogWarning(string.Format("队列播放 添加界面 类型={0},name={1}", panel.UISeatType, panel.Name));
        if (panel.UISeatType != UISeatType.Full && GetIsFullUIPlaying())
        {
            panel.SetSelfCanvasGroup(false);
        }
    }

    /// <summary>Removes a closing panel's entry and lets the next member of its seat play.</summary>
    public void DelUIQueue(UIPanel? panel)
    {
        if (panel is null)
        {
            Debuger.Log("UIQueueManager DelUIQueue() uIPanel=null,err!!!!");
            return;
        }
        Remove(panel.UISeatType, panel.Name, list => DelUIQueueCache(panel, list));
    }

    /// <summary>As <see cref="DelUIQueue"/> for the object of an open script widget.</summary>
    public void DelUIQueueGOB(SceneObject? gob)
    {
        if (gob is null)
        {
            Debuger.Log("UIQueueManager DelUIQueueGOB() gob=null,err!!!!");
            return;
        }
        if (gob.GetComponent<LuaUIWidget>() is not { } panel)
        {
            Debuger.Log("UIQueueManager DelUIQueueGOB() uIPanel=null,err!!!!");
            return;
        }
        DelUIQueue(panel);
    }

    /// <summary>Removes the first special member of that key and lets the seat play on.</summary>
    public void DelSpecialUIQueue(string key, UISeatType seat) =>
        Remove(seat, key, list => DelUIQueueCache(key, list));

    /// <summary>Removes every special member whose key contains <paramref name="key"/>, without letting any seat play on.</summary>
    public void DelAllSpecialUIQueue(string key, UISeatType seat)
    {
        Debuger.Log(string.Format("队列播放 删除队列 类型={0},name={1}", seat, key));
        if (GetUIQueueInfosBySeat(seat) is { } list)
        {
            DelAllKeyUIQueueCache(key, list);
        }
    }

    /// <summary>Empties every list, pause markers included; hidden panels are not shown again.</summary>
    public void ClearUIQueueCache()
    {
        foreach (var list in m_uiQueueDic.Values)
        {
            list.Clear();
        }
    }

    /// <summary>Writes every list to the log.</summary>
    public void GMLogUIQueue()
    {
        foreach (var seat in Seats)
        {
            var list = m_uiQueueDic[seat];
            string description = m_SeatDesDic[seat];
            Debuger.Log(string.Format("------------队列【{0}】-----------总数{1}-------------", description, list.Count));
            foreach (var item in list)
            {
                Debuger.Log(item is null
                    ? "队列【" + description + "】---item=null"
                    : string.Format("队列【{0}】---path={1},uipanel={2}", description, item.uIQueueCfgData.UIPath, (object?)item.uIPanel ?? string.Empty));
            }
        }
    }

    /// <summary>Hides the head of every seat but Full and puts a pause marker before it (once per seat).</summary>
    public void PauseCurQueueAndAddNull()
    {
        foreach (var seat in Seats)
        {
            var list = m_uiQueueDic[seat];
            if (seat == UISeatType.Full || list.Count == 0 || list[0] is null)
            {
                continue;
            }
            list[0]!.uIPanel?.SetSelfCanvasGroup(false);
            list.Insert(0, null);
        }
    }

    /// <summary>Checks a seat after an arrival.</summary>
    public void CheckUIQueue(UISeatType seat)
    {
        Debuger.Log(string.Format("队列播放 分类检查 uiSeatType={0}", seat));
        bool played = GetUIQueueInfosBySeat(seat) is { } list && CheckOpen(seat, list, false);
        Debuger.LogWarning(string.Format("队列播放 分类检查 uiSeatType={0},isPlaySucc={1}", seat, played ? "True" : "False"));
    }

    /// <summary>
    /// Decides what the seat shows: after an arrival (<paramref name="isAnginStart"/> false) the newcomer preempts a head
    /// of strictly lower priority, reopens a head of the same path, or waits; when the seat resumes, its head shows (or
    /// opens) again. Answers whether something began to play.
    /// </summary>
    public bool CheckOpen(UISeatType seat, List<UIQueueInfo?> list, bool isAnginStart)
    {
        if (seat != UISeatType.Full && GetIsFullUIPlaying())
        {
            Debuger.Log(string.Format("队列播放 检查 类型={0},无法播放,正在有全屏播放中", seat));
            return false;
        }
        if (list.Count == 0)
        {
            Debuger.Log(string.Format("队列播放 检查 类型={0},数量={1},队列里没东西了", seat, 0));
            return false;
        }

        UIQueueInfo? head = list[0];
        return isAnginStart ? Resume(seat, list, head) : Arrive(seat, list, head);
    }

    /// <summary>Resumes every seat but Full.</summary>
    public void ContinueAllQueue()
    {
        foreach (var seat in Seats)
        {
            if (seat != UISeatType.Full)
            {
                CheckOpen(seat, m_uiQueueDic[seat], true);
            }
        }
    }

    /// <summary>Removes the first entry linked to a panel of the same object name; false when none is.</summary>
    public bool DelUIQueueCache(UIPanel panel, List<UIQueueInfo?> list)
    {
        // A panel component made without a scene object has no object name: reading one would throw to the closing
        // caller, so such a panel, and an entry linked to one, matches nothing.
        if (!panel.IsAttached)
        {
            return false;
        }
        int at = list.FindIndex(e => e?.uIPanel is { IsAttached: true } linked && linked.SceneObject.Name == panel.SceneObject.Name);
        if (at < 0)
        {
            return false;
        }
        list.RemoveAt(at);
        return true;
    }

    /// <summary>Removes the first special member of that key; false when none is.</summary>
    public bool DelUIQueueCache(string key, List<UIQueueInfo?> list)
    {
        int at = list.FindIndex(e => e is { IsSpecial: true } && e.specialUIKey == key);
        if (at < 0)
        {
            return false;
        }
        list.RemoveAt(at);
        return true;
    }

    /// <summary>Removes, from the last to the first, every special member whose key contains <paramref name="key"/>.</summary>
    public void DelAllKeyUIQueueCache(string key, List<UIQueueInfo?> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is { IsSpecial: true } entry && entry.specialUIKey.Contains(key, StringComparison.Ordinal))
            {
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>Opens an entry's widget through the UI service; a full-screen entry of priority 80 or 70 first closes the rest.</summary>
    public void OpenQueueWidget(UIQueueInfo? entry)
    {
        if (entry?.widgetInfo is not { } info)
        {
            return;
        }
        if (entry.uIQueueCfgData.UISeatType == UISeatType.Full && entry.uIQueueCfgData.QueuePriority is 80 or 70)
        {
            UIManager.Instance.CloseAllLoadedNoUIQueueType(false);
        }
        UIManager.Instance.OpenQueueWidget(info.name, info.cb, info.SetAsFirstSibling, info.arg, info.parent, info._mainPageCommond,
            info.isInHudWhiteList, info.isTopWidget, info.isSceneWidget);
    }

    // A list for each seat, in the order every walk visits them, and the seats' descriptions.
    private void Reset()
    {
        m_uiQueueDic.Clear();
        foreach (var seat in Seats)
        {
            m_uiQueueDic[seat] = [];
        }
        m_SeatDesDic[UISeatType.Top] = "上";
        m_SeatDesDic[UISeatType.Down] = "下";
        m_SeatDesDic[UISeatType.Left] = "左";
        m_SeatDesDic[UISeatType.Right] = "右";
        m_SeatDesDic[UISeatType.Full] = "全屏";
    }

    private void Remove(UISeatType seat, string name, Func<List<UIQueueInfo?>, bool> removeFrom)
    {
        Debuger.Log(string.Format("队列播放 删除队列 类型={0},name={1}", seat, name));
        if (GetUIQueueInfosBySeat(seat) is not { } list || !removeFrom(list))
        {
            return;
        }
        bool played = CheckOpen(seat, list, true);
        if (seat == UISeatType.Full && !played)
        {
            ContinueAllQueue();
        }
        Debuger.LogWarning(string.Format("队列播放 删除队列 类型={0},name={1}", seat, name));
    }

    // An entry the document gave another seat than the panel's template could never be linked, so it would block its
    // seat until the lists are cleared: it is dropped with an error line and that seat goes on.
    private void RefuseSeatMismatch(string path, UIPanel panel)
    {
        foreach (var seat in Seats)
        {
            if (seat == panel.UISeatType)
            {
                continue;
            }
            var list = m_uiQueueDic[seat];
            int at = list.FindIndex(e => e is { widgetInfo: { } w, uIPanel: null } && w.name == path);
            if (at < 0)
            {
                continue;
            }
            Debuger.LogError(LOG_TAG, string.Format("{0} is queued for seat {1} but its template sits on seat {2}; the entry is dropped.", path, seat, panel.UISeatType));
            list.RemoveAt(at);
            if (at == 0 && !CheckOpen(seat, list, true) && seat == UISeatType.Full)
            {
                ContinueAllQueue();
            }
        }
    }

    private bool Resume(UISeatType seat, List<UIQueueInfo?> list, UIQueueInfo? head)
    {
        if (head is null)
        {
            Debuger.LogWarning(string.Format("队列播放 检查 类型={0},数量={1},删除第一个空,继续检查", seat, list.Count));
            list.RemoveAt(0);
            CheckOpen(seat, list, true);
            return false;
        }
        if (head.uIPanel is { } panel)
        {
            panel.SetSelfCanvasGroup(true);
            if (!panel.SceneObject.ActiveSelf)
            {
                Debuger.LogWarning(string.Format("队列播放 检查打开 类型={0},播放={1}", seat, head.uIQueueCfgData.UIPath));
                OpenQueueWidget(head);
                return false;
            }
            Debuger.LogWarning(string.Format("队列播放 检查 类型={0},播放={1},打开第一个", seat, panel.Name));
            return true;
        }
        if (head.IsSpecial)
        {
            head.openCB?.Invoke();
            return true;
        }
        Debuger.LogWarning(string.Format("队列播放 重新开始检查 类型={0},播放={1}", seat, head.uIQueueCfgData.UIPath));
        OpenQueueWidget(head);
        return true;
    }

    private bool Arrive(UISeatType seat, List<UIQueueInfo?> list, UIQueueInfo? head)
    {
        if (head is null)
        {
            Debuger.LogWarning(string.Format("队列播放 检查 类型={0},数量={1},删除第一个空,重新检查", seat, list.Count));
            list.RemoveAt(0);
            CheckOpen(seat, list, false);
            return false;
        }

        if (list.Count >= 2)
        {
            UIQueueInfo last = list[^1]!;
            if (last.uIQueueCfgData.UIPath != head.uIQueueCfgData.UIPath)
            {
                if (last.uIQueueCfgData.QueuePriority > head.uIQueueCfgData.QueuePriority)
                {
                    Preempt(seat, list, head, last);
                    return true;
                }
                Debuger.Log(string.Format("队列播放 检查 类型={0},last={1},lastQueuePriority={2},first={3},firstQueuePriority={4},无法播放优先级不足",
                    seat, last.uIQueueCfgData.UIPath, last.uIQueueCfgData.QueuePriority, head.uIQueueCfgData.UIPath, head.uIQueueCfgData.QueuePriority));
                return false;
            }

            OpenQueueWidget(last);
            list.RemoveAt(list.Count - 1);
            Debuger.Log(string.Format("队列播放 检查 类型={0},last={1},用后面顶掉前面的，删除第一个", seat, last.uIQueueCfgData.UIPath));
            return false;
        }

        if (head.uIPanel is { } linked)
        {
            Debuger.LogWarning(string.Format("队列播放 检查 类型={0},播放={1},只记录,打开透明度", seat, head.uIQueueCfgData.UIPath));
            linked.SetSelfCanvasGroup(true);
            return false;
        }
        Debuger.LogWarning(string.Format("队列播放 检查 类型={0},播放={1}", seat, head.uIQueueCfgData.UIPath));
        Start(head);
        return true;
    }

    private void Preempt(UISeatType seat, List<UIQueueInfo?> list, UIQueueInfo head, UIQueueInfo last)
    {
        Debuger.LogWarning(string.Format("队列播放 优先级检查 类型={0},播放={1}", seat, last.uIQueueCfgData.UIPath));
        if (last.uIPanel is not null)
        {
            Debuger.LogWarning(string.Format("队列播放 优先级检查 类型={0},播放={1},已经有界面,只修改下标", seat, last.uIQueueCfgData.UIPath));
        }
        else
        {
            Start(last);
        }
        head.uIPanel?.SetSelfCanvasGroup(false);
        list.RemoveAt(list.Count - 1);
        list.Insert(0, last);
    }

    // A panel entry opens through the UI service; a special member's callback starts it.
    private void Start(UIQueueInfo entry)
    {
        if (entry.IsSpecial)
        {
            entry.openCB?.Invoke();
        }
        else
        {
            OpenQueueWidget(entry);
        }
    }
}
