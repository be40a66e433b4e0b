using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>
/// The player's partner team as the client sees it: the records in battle or on the field by configuration id, the
/// ordered line-up the partner HUD and auto-battle read, and the controller of the partner unit that stands in the
/// world now. Partner messages and pushed partner records become events of the game-wide bus.
/// </summary>
public sealed class PartnerManager : ServiceModule<PartnerManager>
{
    public const string PartnerTable = "partner";
    public const string AppearedWidget = "VexaWorld/Prefab/PartnerAppearedWidget";

    /// <summary>Opens a widget asynchronously, first among its siblings, as a top widget that hides nothing; the UI service plugs it in.</summary>
    public static Action<string, object?>? OpenTopWidget { get; set; }

    private readonly MessageHandle _onConcretizeRet;
    private readonly MessageHandle _onTempPartnerCreate;
    private readonly MessageHandle _onSwitchEndTime;
    private readonly FixMessageDelegate _onPartnerPush;
    private readonly Action<EntityCtrlBase> _onPartnerCreate;
    private readonly Action<EntityCtrlBase> _onPartnerLeave;
    private readonly PartnerSelectCDReq _selectCDReq = new();

    /// <summary>The records in battle or on the field, by configuration id, in the order they were added.</summary>
    private readonly OrderedDictionary<long, PartnerMD> PartnerDic = [];

    public PartnerManager()
    {
        _onConcretizeRet = OnPartnerConcretizeRet;
        _onTempPartnerCreate = OnTempPartnerCreateNtf;
        _onSwitchEndTime = OnPartnerSwitchEndTimeNtf;
        _onPartnerPush = OnPartnerPush;
        _onPartnerCreate = OnPartnerCreate;
        _onPartnerLeave = OnPartnerLeave;
    }

    /// <summary>The line-up as last computed; its first slot belongs to the partner on the field and may be empty.</summary>
    public List<PartnerMD?> InBattlePartners { get; private set; } = [];

    /// <summary>The controller of the partner unit on the field while it exists in the world.</summary>
    public PartnerCtrlGroup? CurConcretizationPartner { get; private set; }

    public void Init()
    {
        CheckSingleton();
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.PartnerConcretizeRetID, _onConcretizeRet, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.TempPartnerCreateNtfID, _onTempPartnerCreate, this);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.PartnerSwitchEndTimeNtfID, _onSwitchEndTime, this);
        FixMessageManager.Instance.OnMessage(PartnerTable, _onPartnerPush);
        GlobalEvent.OnPartnerCreate.AddListener(_onPartnerCreate);
        GlobalEvent.OnPartnerLeave.AddListener(_onPartnerLeave);
    }

    public override void Release()
    {
        base.Release();
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.PartnerConcretizeRetID, _onConcretizeRet, this);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.TempPartnerCreateNtfID, _onTempPartnerCreate, this);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.PartnerSwitchEndTimeNtfID, _onSwitchEndTime, this);
        FixMessageManager.Instance.OffMessage(PartnerTable, _onPartnerPush);
        GlobalEvent.OnPartnerCreate.RemoveListener(_onPartnerCreate);
        GlobalEvent.OnPartnerLeave.RemoveListener(_onPartnerLeave);
    }

    /// <summary>Forgets the team, for the next login.</summary>
    public void Reset()
    {
        PartnerDic.Clear();
        InBattlePartners = [];
        CurConcretizationPartner = null;
    }

    /// <summary>The star rating of a partner in battle or on the field; 0 for any other.</summary>
    public int GetPartnerStarById(int partnerId) => PartnerDic.TryGetValue(partnerId, out var partner) ? partner.CurStar : 0;

    /// <summary>
    /// Recomputes the line-up: the partner on the field first (or an empty first slot while no partner is on the field
    /// and at most two are in battle), the others in the order they joined. When only the partner on the field changed
    /// within the same line-up, the line-up turns so that it comes first and the others keep their cyclic order.
    /// </summary>
    public List<PartnerMD?> GetInPlayedPartners()
    {
        var lineUp = new List<PartnerMD?>();
        PartnerMD? onField = null;
        foreach (var partner in PartnerDic.Values)
        {
            if (partner.State == PartnerState.InBattle)
            {
                lineUp.Add(partner);
            }
            else if (partner.State == PartnerState.Concretization)
            {
                lineUp.Insert(0, partner);
                onField = partner;
            }
        }

        if (onField is null && lineUp.Count <= 2)
        {
            lineUp.Insert(0, null);
        }

        if (onField is null || !HoldsSamePartners(lineUp))
        {
            InBattlePartners = lineUp;
            return InBattlePartners;
        }

        int first = InBattlePartners.FindIndex(partner => partner?.Index == onField.Index);
        var refreshed = InBattlePartners.Select(old => old is null ? null : lineUp.Find(partner => partner?.Index == old.Index)).ToList();
        InBattlePartners = [.. refreshed.Skip(first), .. refreshed.Take(first)];
        return InBattlePartners;
    }

    /// <summary>Asks the lobby server for the partner-select cooldown.</summary>
    public void SendPartnerSelectCDReq() =>
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, _selectCDReq);

    private bool HoldsSamePartners(List<PartnerMD?> lineUp) =>
        lineUp.Count == InBattlePartners.Count
        && lineUp.TrueForAll(partner => partner is not null && InBattlePartners.Exists(held => held?.Index == partner.Index));

    private void OnPartnerPush(FixMessageManager.FixMessageNotifyData data)
    {
        bool changed = false;
        foreach (var record in data.Changes)
        {
            if (record is not PartnerMD partner)
            {
                continue;
            }

            if (partner.State is PartnerState.InBattle or PartnerState.Concretization)
            {
                PartnerDic[partner.Index] = partner;
                changed = true;
            }
            else
            {
                changed |= PartnerDic.Remove(partner.Index);
            }
        }

        foreach (var record in data.Delets)
        {
            if (record is PartnerMD partner)
            {
                changed |= PartnerDic.Remove(partner.Index);
            }
        }

        if (changed)
        {
            GlobalEvent.OnPartnerListUpdate.Invoke(null);
        }
    }

    private void OnPartnerConcretizeRet(MessageHandleData data)
    {
        if (data.data is not PartnerConcretizeRet ret || ret.Ret != PartnerOperate.OpOk)
        {
            return;
        }

        GlobalEvent.OnMsgPartnerConcretizeRet.Invoke(ret, ret.Index);
        OpenTopWidget?.Invoke(AppearedWidget, ret.Index);
    }

    private void OnTempPartnerCreateNtf(MessageHandleData data)
    {
        if (data.data is TempPartnerCreateNtf notice)
        {
            GlobalEvent.OnPartnerListUpdate.Invoke(notice);
        }
    }

    private void OnPartnerSwitchEndTimeNtf(MessageHandleData data)
    {
        if (data.data is PartnerSwitchEndTimeNtf notice)
        {
            GlobalEvent.OnPartnerSwitchEndTimeNtf.Invoke(notice);
        }
    }

    private void OnPartnerCreate(EntityCtrlBase controller)
    {
        long index = controller.EntityData?.Attrs?.GetUIntValue("Index") ?? 0;
        if (PartnerDic.TryGetValue(index, out var partner) && partner.State == PartnerState.Concretization)
        {
            CurConcretizationPartner = controller as PartnerCtrlGroup;
        }
    }

    private void OnPartnerLeave(EntityCtrlBase controller)
    {
        if (controller.EntityData is { } leaving && CurConcretizationPartner?.EntityData is { } held && held.M_EntityID == leaving.M_EntityID)
        {
            CurConcretizationPartner = null;
        }
    }
}
