using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The partner bar of the world HUD: its slots show the team in seat order, hear seat cool-downs and the main
/// player's battle state, hide on maps without partners, and show one partner's dialogue line at a time.
/// </summary>
[TemplateComponent]
public sealed class PartnerWidget : UIWidget
{
    public const string WidgetPath = VexaWorldPage.PartnerWidgetPath;

    private const int MaxDialogIndex = 2;
    private const string PlayerNameColour = "f7cf46";

    private readonly Action<object?> _onPartnerListUpdate;
    private readonly Action<PartnerConcretizeRet, long> _onConcretizeRet;
    private readonly Action<PartnerSwitchEndTimeNtf> _onSwitchEndTime;
    private readonly Action<int, int, int> _onPartnerDialog;
    private readonly Action<int> _onSceneMapConfigLoad;
    private readonly Action<E_PlayerStateForMusic> _onBattleState;
    private bool _listening;
    private readonly List<PartnerMD?> _shownPartners = [];

    /// <summary>Partner configuration id to the seat it held in the team shown before.</summary>
    public readonly Dictionary<long, int> m_LastPartnerSeat = [];

    public PartnerWidget()
    {
        _onPartnerListUpdate = OnPartnerListUpdate;
        _onConcretizeRet = OnMsgPartnerConcretizeRet;
        _onSwitchEndTime = OnPartnerSwitchEndTimeNtf;
        _onPartnerDialog = OnPartnerDialog;
        _onSceneMapConfigLoad = OnSceneMapConfigLoad;
        _onBattleState = onMainPlayerChanageBattleState;
    }

    /// <summary>The partner slots, in seat order.</summary>
    public List<PartnerItem> partnerItems { get; set; } = [];

    /// <summary>The template of a slot's buff icon.</summary>
    public SceneObject? buffItem { get; set; }

    public SceneObject? m_objDialog { get; private set; }

    public Label? m_txtDialog { get; private set; }

    public CanvasGroup? m_Root { get; private set; }

    public E_PlayerStateForMusic e_PlayerStateForMusic { get; private set; }

    public override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        m_objDialog = Transform.Find("ObjDialogTips")?.SceneObject;
        m_txtDialog = Transform.Find("ObjDialogTips/LevelName")?.SceneObject.GetComponent<Label>();
        m_Root = Transform.Find("parent")?.SceneObject.GetComponent<CanvasGroup>();
        e_PlayerStateForMusic = E_PlayerStateForMusic.Normal;
        Listen(true);
        OnPartnerListUpdate(null);
        OnSceneMapConfigLoad(0);
    }

    public override void OnClose(object? arg)
    {
        base.OnClose(arg);
        OnCloseDialog(null);
        Listen(false);
        RemoveAllChildren();
        e_PlayerStateForMusic = E_PlayerStateForMusic.Normal;
    }

    // A widget destroyed with its page, without a close, lets go of the events too.
    public override void OnPanelDestroyed()
    {
        Listen(false);
        base.OnPanelDestroyed();
    }

    // Each event holds one registration of the widget at most, however often it opens and closes.
    private void Listen(bool listen)
    {
        if (listen == _listening)
        {
            return;
        }

        _listening = listen;
        if (listen)
        {
            GlobalEvent.OnPartnerListUpdate.AddListener(_onPartnerListUpdate);
            GlobalEvent.OnMsgPartnerConcretizeRet.AddListener(_onConcretizeRet);
            GlobalEvent.OnPartnerSwitchEndTimeNtf.AddListener(_onSwitchEndTime);
            GlobalEvent.OnPartnerDialog.AddListener(_onPartnerDialog);
            GlobalEvent.OnSceneMapConfigLoad.AddListener(_onSceneMapConfigLoad);
            GlobalEvent.onMainPlayerChanageBattleState.AddListener(_onBattleState);
        }
        else
        {
            GlobalEvent.OnPartnerListUpdate.RemoveListener(_onPartnerListUpdate);
            GlobalEvent.OnMsgPartnerConcretizeRet.RemoveListener(_onConcretizeRet);
            GlobalEvent.OnPartnerSwitchEndTimeNtf.RemoveListener(_onSwitchEndTime);
            GlobalEvent.OnPartnerDialog.RemoveListener(_onPartnerDialog);
            GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onSceneMapConfigLoad);
            GlobalEvent.onMainPlayerChanageBattleState.RemoveListener(_onBattleState);
        }
    }

    /// <summary>The team: the temporary partners of a notice, or the partners in play (whose first entry may be an empty slot).</summary>
    public void OnPartnerListUpdate(object? arg) =>
        UpdatePartners(arg is TempPartnerCreateNtf temporary ? [.. temporary.List] : PartnerManager.Instance.GetInPlayedPartners());

    /// <summary>Each slot shows the list's entry of its seat, or nothing; entries beyond the slots are not shown.</summary>
    public void UpdatePartners(IReadOnlyList<PartnerMD?> partners)
    {
        // The seats of the team shown so far are kept before the new team replaces it, so each slot can animate
        // its partner's move from where it sat.
        CopyData(_shownPartners, partners);
        for (int seat = 0; seat < partnerItems.Count; seat++)
        {
            UpdatePartnerItem(seat < partners.Count ? partners[seat] : null, partnerItems[seat], seat);
        }
    }

    /// <summary>Fills one slot with its partner, telling it the seat the partner held before (-1 for one new to the team).</summary>
    public void UpdatePartnerItem(PartnerMD? partner, PartnerItem? slot, int seat)
    {
        if (slot is null)
        {
            return;
        }
        int previousSeat = partner is not null && m_LastPartnerSeat.TryGetValue(partner.Index, out var held) ? held : -1;
        slot.UpdateData(partner is null ? null : LocalDataManager.Instance.GetPartnerDataCell(partner.Index), partner, AtlasPath, buffItem);
        slot.SetSeat(seat, previousSeat);
    }

    /// <summary>
    /// Records the seat of each partner of <paramref name="shown"/> (when it holds any), then makes it a copy of
    /// <paramref name="next"/>.
    /// </summary>
    public void CopyData(List<PartnerMD?> shown, IReadOnlyList<PartnerMD?> next)
    {
        if (shown.Count > 0)
        {
            m_LastPartnerSeat.Clear();
            for (int seat = 0; seat < shown.Count; seat++)
            {
                if (shown[seat] is { } partner)
                {
                    m_LastPartnerSeat[partner.Index] = seat;
                }
            }
        }
        shown.Clear();
        shown.AddRange(next);
    }

    /// <summary>Adds nothing: the bar's slots are laid out on its template.</summary>
    public void AddPartnerItem(PartnerMD partner)
    {
    }

    public void RemoveAllChildren()
    {
        foreach (var slot in partnerItems)
        {
            slot.UpdateData(null, null, AtlasPath, buffItem);
        }
    }

    public void OnMsgPartnerConcretizeRet(PartnerConcretizeRet reply, long index)
    {
        foreach (var slot in partnerItems)
        {
            slot.StartSeatCD(reply.Start, reply.End);
        }
    }

    public void OnPartnerSwitchEndTimeNtf(PartnerSwitchEndTimeNtf notice)
    {
        foreach (var slot in partnerItems)
        {
            slot.StartSeatCD(0, notice.EndTime);
        }
    }

    public void onMainPlayerChanageBattleState(E_PlayerStateForMusic state)
    {
        if (state == e_PlayerStateForMusic)
        {
            return;
        }

        e_PlayerStateForMusic = state;
        foreach (var slot in partnerItems)
        {
            slot.MainPlayerBattleShowCDAnim(state == E_PlayerStateForMusic.Battle);
        }
    }

    /// <summary>On a map that hides partners the bar is invisible and takes no touches; it keeps updating its slots.</summary>
    public void OnSceneMapConfigLoad(int mapId)
    {
        if (m_Root is null)
        {
            return;
        }

        bool hidden = GameManager.Instance.GetMapIsHidePartner();
        m_Root.Alpha = hidden ? 0f : 1f;
        m_Root.Interactable = !hidden;
        m_Root.BlocksRaycasts = !hidden;
    }

    public PartnerItem? FindPartnerItem(int partnerId) => partnerItems.Find(slot => slot.M_PartnerID == partnerId);

    /// <summary>
    /// Shows a partner's line over its slot (by partner id, else by 1-based index) for the row's show time in whole
    /// seconds; a second line replaces the first. An index above 2, or none of both, is refused.
    /// </summary>
    public void OnPartnerDialog(int index, int dialogId, int partnerId)
    {
        OnCloseDialog(null);
        if (m_objDialog is null || m_txtDialog is null)
        {
            return;
        }

        if (index > MaxDialogIndex || (partnerId == 0 && index <= 0))
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "伙伴喊话参数index不合法 index: {0}", index));
            return;
        }

        if (LocalDataManager.Instance.GetCommonDialogDataCell(dialogId) is not { } row)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "伙伴喊话参数dialogID不合法 index: {0}", index));
            return;
        }

        m_txtDialog.Value = BusinessManager.Instance.ReplacePlayerName(row.Dialog_desc, PlayerNameColour);
        if (partnerItems.Count < index)
        {
            return;
        }

        var slot = partnerId != 0 ? FindPartnerItem(partnerId) : partnerItems[index - 1];
        if (slot is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "伙伴喊话参数 index={0},dialogID={1},partnerID={2},partnerID没找到", index, dialogId, partnerId));
            return;
        }

        m_objDialog.SetActive(true);
        // The bubble fits its new text before it is placed, so it shows at its final size at once.
        if (m_objDialog.GetComponent<RectTransform>() is { } bubble)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
        }
        PlaceOver(m_objDialog, slot.ObjDialogRoot ?? slot.Transform);
        DelayInvoker.DelayInvoke(this, row.Show_time / 1000, OnCloseDialog);
    }

    // A UI rectangle stands where its anchors put it, so the dialog is moved to the anchor's point on the screen.
    private static void PlaceOver(SceneObject dialog, Transform anchor)
    {
        if (dialog.GetComponent<RectTransform>() is { } rect && anchor.SceneObject.GetComponent<RectTransform>() is { } seat)
        {
            rect.ScreenPosition = seat.ScreenPosition;
        }
        else
        {
            dialog.Transform.Position = anchor.Position;
        }
    }

    public void OnCloseDialog(object?[]? args)
    {
        if (m_objDialog is null || m_txtDialog is null)
        {
            return;
        }

        DelayInvoker.CancelInvoke(this);
        m_objDialog.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        m_objDialog.SetActive(false);
    }
}
