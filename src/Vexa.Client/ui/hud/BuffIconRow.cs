using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The buff row of a HUD panel over one unit's buffs: the buffs shown at the panel's place, newest first, one icon
/// item each (at most five show their background), and the sum of the shields the unit's buffs carry. It follows
/// the unit's skill controller as buffs start, change and end.
/// </summary>
public sealed class BuffIconRow<TItem>
    where TItem : BuffIconItem
{
    public readonly List<SkillBuff> m_CurSkillBuffs = [];
    public readonly List<TItem> m_CurBuffItemList = [];

    /// <summary>Runtime id → shield value; only values above 0 stay.</summary>
    public readonly Dictionary<ulong, int> buffShieldDic = [];

    private readonly string _logTag;
    private readonly BUFFUIShowPosEnum _place;
    private readonly Func<TItem?> _createItem;
    private readonly Action<SkillBuff?> _onItemReleased;
    private readonly BuffCreate _onBuffCreate;
    private readonly BuffEnd _onBuffEnd;
    private readonly BuffUpdate _onBuffUpdate;

    /// <param name="logTag">The owner's log tag.</param>
    /// <param name="place">The place of the buff documents this row shows.</param>
    /// <param name="createItem">Makes a new icon item under the row, or none without a template.</param>
    public BuffIconRow(string logTag, BUFFUIShowPosEnum place, Func<TItem?> createItem)
    {
        _logTag = logTag;
        _place = place;
        _createItem = createItem;
        _onItemReleased = OnItemReleased;
        _onBuffCreate = OnActionOnBuffCreate;
        _onBuffEnd = OnActionOnBuffEnd;
        _onBuffUpdate = OnActionOnBuffUpdate;
    }

    public int ShieldValSum { get; private set; }

    /// <summary>The controller whose buffs the row follows, none when unbound.</summary>
    public SkillController? Source { get; private set; }

    /// <summary>A buff joined the list (true) or the list became empty (false).</summary>
    public Action<bool>? ListChanged { get; set; }

    /// <summary>The shield sum changed.</summary>
    public Action? ShieldsChanged { get; set; }

    /// <summary>A shown buff opens (true) or closes (false) its special countdowns.</summary>
    public Action<SkillBuff, bool>? CheckBuffTag { get; set; }

    /// <summary>Follows a controller's buffs: the running ones are taken at once. None unbinds.</summary>
    public void Bind(SkillController? source)
    {
        Unbind();
        Source = source;
        if (source is null)
        {
            return;
        }
        foreach (var buff in source.buffDic.Values)
        {
            if (buff.IsReleased || buff.buffInfo.Cfg is null)
            {
                continue;
            }
            if (buff.buffInfo.GetHaveBUFFUIShowState(_place))
            {
                if (m_CurSkillBuffs.Contains(buff))
                {
                    Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} InitGetBuffs() buffid={1} buff已经存在了", _logTag, buff.BuffID));
                }
                else
                {
                    Add(buff);
                }
            }
            CheckBuffTag?.Invoke(buff, false);
            CheckBuffShieldVal(buff, true);
        }
        RecomputeShields();
        source.ActionOnBuffCreate += _onBuffCreate;
        source.ActionOnBuffEnd += _onBuffEnd;
        source.ActionOnBuffUpdate += _onBuffUpdate;
    }

    /// <summary>Stops following the controller, frees every item and forgets the buffs and shields.</summary>
    public void Unbind()
    {
        if (Source is { } old)
        {
            old.ActionOnBuffCreate -= _onBuffCreate;
            old.ActionOnBuffEnd -= _onBuffEnd;
            old.ActionOnBuffUpdate -= _onBuffUpdate;
        }
        Source = null;
        ResetBuff();
        buffShieldDic.Clear();
        ShieldValSum = 0;
    }

    /// <summary>Empties the buff list and unbinds every icon item.</summary>
    public void ResetBuff()
    {
        m_CurSkillBuffs.Clear();
        foreach (var item in m_CurBuffItemList)
        {
            if (!item.IsDestroyed)
            {
                item.SetBuffItem(null, null);
            }
        }
    }

    /// <summary>Destroys the icon objects the row made.</summary>
    public void DestroyItems()
    {
        foreach (var item in m_CurBuffItemList)
        {
            SceneObject.Destroy(item.SceneObject);
        }
        m_CurBuffItemList.Clear();
    }

    public void OnActionOnBuffCreate(SkillBuff? buff, BuffCreateRet? result)
    {
        if (buff?.buffInfo.Cfg is null)
        {
            return;
        }
        if (buff.buffInfo.GetHaveBUFFUIShowState(_place))
        {
            if (m_CurSkillBuffs.Contains(buff))
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} OnActionOnBuffCreate() buffid={1} buff已经存在了", _logTag, buff.BuffID));
            }
            else
            {
                Add(buff);
            }
        }
        CheckBuffTag?.Invoke(buff, true);
        if (CheckBuffShieldVal(buff, true))
        {
            RecomputeShields();
        }
    }

    public void OnActionOnBuffEnd(SkillBuff? buff, BuffEndRet? result)
    {
        if (buff is null)
        {
            Debuger.LogWarning(_logTag + " OnActionOnBuffEnd() buff数据都不存在了，传给我干毛线啊！！");
            return;
        }
        ItemShowing(buff.RuntimeID)?.Release();
        if (buff.buffInfo.Cfg is not null)
        {
            CheckBuffTag?.Invoke(buff, false);
        }
        if (CheckBuffShieldVal(buff, false))
        {
            RecomputeShields();
        }
    }

    public void OnActionOnBuffUpdate(SkillBuff? buff)
    {
        if (buff is null)
        {
            Debuger.LogWarning(_logTag + " OnActionOnBuffUpdate() buff数据都不存在了，传给我干毛线啊！！");
            return;
        }
        if (ItemShowing(buff.RuntimeID) is { } item)
        {
            if (item.BuffEntity is { } old)
            {
                m_CurSkillBuffs.Remove(old);
            }
            m_CurSkillBuffs.Insert(0, buff);
            item.SetBuffData(buff, true);
            RefreshIndexes();
        }
        else if (buff.IsRunning && buff.buffInfo.Cfg is not null && buff.buffInfo.GetHaveBUFFUIShowState(_place) && !m_CurSkillBuffs.Contains(buff))
        {
            // A buff whose document arrived after its start is shown at its first change.
            Add(buff);
        }
        if (CheckBuffShieldVal(buff, true))
        {
            RecomputeShields();
        }
    }

    private void Add(SkillBuff buff)
    {
        m_CurSkillBuffs.Insert(0, buff);
        ListChanged?.Invoke(true);
        var item = m_CurBuffItemList.Find(candidate => !candidate.IsDestroyed && !candidate.IsUsed);
        if (item is null)
        {
            item = _createItem();
            if (item is null)
            {
                return;
            }
            m_CurBuffItemList.Insert(0, item);
        }
        item.SetBuffItem(buff, _onItemReleased);
        item.SetIndex(0);
        if (m_CurSkillBuffs.Count > BuffIconItem.BackgroundRowLength)
        {
            RefreshIndexes();
        }
    }

    private void OnItemReleased(SkillBuff? buff)
    {
        if (buff is not null)
        {
            m_CurSkillBuffs.Remove(buff);
        }
        if (m_CurSkillBuffs.Count == 0)
        {
            ListChanged?.Invoke(false);
        }
        RefreshIndexes();
    }

    private void RefreshIndexes()
    {
        foreach (var item in m_CurBuffItemList)
        {
            if (!item.IsDestroyed && item.BuffEntity is { } shown)
            {
                item.SetIndex(m_CurSkillBuffs.FindIndex(buff => buff.RuntimeID == shown.RuntimeID));
            }
        }
    }

    private TItem? ItemShowing(ulong runtimeId) =>
        m_CurBuffItemList.Find(item => !item.IsDestroyed && item.IsUsed && item.BuffEntity?.RuntimeID == runtimeId);

    // True when the recorded value changed.
    private bool CheckBuffShieldVal(SkillBuff buff, bool open)
    {
        int value = open ? buff.shieldVal : 0;
        bool known = buffShieldDic.TryGetValue(buff.RuntimeID, out int previous);
        if (known && value < 1)
        {
            buffShieldDic.Remove(buff.RuntimeID);
            return true;
        }
        if ((known && previous != value) || (!known && value > 0))
        {
            buffShieldDic[buff.RuntimeID] = value;
            return true;
        }
        return false;
    }

    private void RecomputeShields()
    {
        ShieldValSum = buffShieldDic.Values.Sum();
        ShieldsChanged?.Invoke();
    }
}
