/*
 * Turns three player attributes and the dig-ended event into the state of two scene parts, a
 * pendant and a pointer. FollowTreasure moves the attribute handlers from the previous player data
 * to the new; they ignore their arguments and read current values through BusinessManager or
 * PlayerAttrs. FindTreasureParts has to run before BindTreasure, which adds no listener while the
 * delegate is null. The guards handler and the treasure handler meet in TreasureInterID: one
 * zeroes it, the other turns neither part on while it is zero.
 */
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

// The treasure map's pendant and pointer: which one the current treasure shows, the dig withheld while its guards
// live, and what the pendant offers once a dig ends.
public partial class VexaWorldPage
{
    public const string CurTreasureKey = "CurTreasure";
    public const string TreasureMonidKey = "TreasureMonid";
    public const string InteractIdKey = "InteractID";

    private const int TreasureItemType = 20;
    private const string EmptyTreasureLog = "藏宝图属性为空";

    private NormalTreasure? _normalTreasure;
    private AdvancedTreasure? _treasureBtn;
    /// <summary>
    /// One kept delegate, so that UnbindTreasure removes the same listener BindTreasure added.
    /// </summary>
    private Action<int>? _onEndTreasure;

    /// <summary>The dig interaction held back while the treasure's guards live.</summary>
    public int GveTreasureInterID { get; private set; }

    public NormalTreasure? TreasurePendant => _normalTreasure;

    public AdvancedTreasure? TreasurePointer => _treasureBtn;

    /// <summary>The current treasure shows the pendant (go and dig, in the world scene) or the pointer (on its own map).</summary>
    public void OnCurTreasureChange(string key, object? value)
    {
        bool pointerOn = false;
        bool pendantGoTo = false;
        var treasure = BusinessManager.Instance.GetTreasureData();
        if (treasure is not null)
        {
            // One zero id is enough to leave both flags false, so a treasure whose dig is withheld
            // turns nothing on.
            if (treasure is { TreasureEID: not 0, TreasureMapID: not 0, TreasureInterID: not 0 })
            {
                // A null sub type, from an unknown item or one that is no treasure map, matches no
                // case and leaves both flags false.
                switch (TreasureSubType(treasure.TreasureEID))
                {
                    case 0 or 2:
                        pendantGoTo = GameManager.Instance.GetCurMapType() == SpaceType.SpaceScene;
                        break;
                    case 1:
                        pointerOn = GameManager.Instance.GetCurMapId() == treasure.TreasureMapID;
                        break;
                }
            }
            else
            {
                Debuger.Log(EmptyTreasureLog);
            }
        }

        if (_treasureBtn is not null)
        {
            if (pointerOn && treasure?.TreasurePos is { } at)
            {
                _treasureBtn.mTargetPosition = ProtoUtils.ConvertProtoVec3ToVec3(at);
            }

            _treasureBtn.SceneObject.SetActive(pointerOn);
        }

        if (_normalTreasure is not null)
        {
            if (pendantGoTo)
            {
                _normalTreasure.SetData(NormalTreasure.GoAndDig, treasure!.TreasureEID, false);
                _normalTreasure.SceneObject.SetActive(true);
            }
            else if (!_normalTreasure.IsUsing)
            {
                _normalTreasure.SceneObject.SetActive(false);
            }
        }

        GameManager.Instance.UpdateAllNpcServiceState();
    }

    /// <summary>While the treasure's guards live its dig interaction is withheld; once all are dead it comes back.</summary>
    public void OnTreasureMonidChange(string key, object? value)
    {
        // A missing player, a missing attribute and a zero ETreID all end here, leaving the dig as
        // it is.
        if (PlayerAttrs()?.GetProtoValue(TreasureMonidKey) is not TreMonID { ETreID: not 0 } guards)
        {
            return;
        }

        var treasure = BusinessManager.Instance.GetTreasureData();
        // With three guards, DeadNum 2 withholds the dig and DeadNum 3 gives it back; an empty
        // list with DeadNum 0 counts as all dead.
        if (guards.DeadNum == guards.MonIDS.Count)
        {
            if (treasure is null)
            {
                return;
            }

            if (treasure.TreasureEID == 0 || treasure.TreasureMapID == 0)
            {
                Debuger.Log(EmptyTreasureLog);
                return;
            }

            // Zero means no id was held back, so the treasure keeps the one it has.
            if (GveTreasureInterID > 0)
            {
                treasure.TreasureInterID = GveTreasureInterID;
            }
        }
        else
        {
            // Keeps the held id from being overwritten with zero. If id 501 was held at the first
            // notice, a second one with guards still alive finds TreasureInterID 0 and returns,
            // and 501 stays ready to be restored.
            if (treasure is not { TreasureEID: not 0, TreasureMapID: not 0, TreasureInterID: not 0 })
            {
                return;
            }

            GveTreasureInterID = treasure.TreasureInterID;
            treasure.TreasureInterID = 0;
        }

        GameManager.Instance.UpdateAllNpcServiceState();
    }

    /// <summary>An interaction starting hides the pendant.</summary>
    public void OnInterChange(string key, object? value)
    {
        // A zero id or a missing player leaves the pendant untouched.
        if (PlayerAttrs()?.GetULongValue(InteractIdKey) is not (null or 0UL))
        {
            _normalTreasure?.SetData(0, 0, false);
        }
    }

    /// <summary>A dig ended: outside the world scene it waits for the next scene; else the pendant offers the next map of that kind.</summary>
    public void OnEndTreasure(int subType)
    {
        if (GameManager.Instance.GetCurMapType() != SpaceType.SpaceScene)
        {
            BusinessManager.Instance.DigTreasureEndNtfCacheType = subType;
            return;
        }

        if (_normalTreasure is null)
        {
            return;
        }

        var items = BusinessManager.Instance.GetItemsByItemType(TreasureItemType, subType);
        if (items.Count == 0)
        {
            _normalTreasure.SetData(0, 0, false);
            return;
        }

        int map = GameManager.Instance.GetCurMapId();
        // A map for the current scene with the asked sub type wins; otherwise the first item with
        // treasure data and a non-zero id is taken, whatever its map.
        var chosen = items.FirstOrDefault(item => item.TData is { } data && data.TreasureMapID == map && data.SubType == subType && item.ID != 0)
            ?? items.FirstOrDefault(item => item.TData is not null && item.ID != 0);
        ulong entityId = chosen?.ID ?? 0;
        int kind = chosen?.TData?.SubType ?? 0;
        // With nothing chosen both values are 0, so this becomes the same SetData(0, 0, false)
        // that hides the pendant elsewhere. The last argument is true only for a chosen item of
        // sub type 1.
        _normalTreasure.SetData(entityId != 0 ? NormalTreasure.UseItem : 0, entityId, kind == 1 && entityId != 0);
    }

    /// <summary>
    /// A missing root or child leaves its field null, which the handlers check before use. The
    /// delegate is created once, so a repeated call does not break the pairing of add and remove.
    /// </summary>
    private void FindTreasureParts()
    {
        _normalTreasure = M_TreasureRoot?.Find("NormalTreasure")?.SceneObject.GetComponent<NormalTreasure>();
        _treasureBtn = M_TreasureRoot?.Find("AdvancedTreasure")?.SceneObject.GetComponent<AdvancedTreasure>();
        _onEndTreasure ??= OnEndTreasure;
    }

    private void FollowTreasure(EntityBaseData? previous, EntityBaseData? data)
    {
        previous?.UnRegisterAttribute(CurTreasureKey, OnCurTreasureChange);
        previous?.UnRegisterAttribute(TreasureMonidKey, OnTreasureMonidChange);
        previous?.UnRegisterAttribute(InteractIdKey, OnInterChange);
        if (data is null)
        {
            return;
        }

        data.RegisterAttribute(CurTreasureKey, OnCurTreasureChange);
        // Run by hand to apply what the player already carries. It comes before the guards
        // handler, which may zero the interaction id this one tests.
        OnCurTreasureChange(CurTreasureKey, null);
        data.RegisterAttribute(TreasureMonidKey, OnTreasureMonidChange);
        OnTreasureMonidChange(TreasureMonidKey, null);
        data.RegisterAttribute(InteractIdKey, OnInterChange);
    }

    private void BindTreasure()
    {
        if (_onEndTreasure is not null)
        {
            GlobalEvent.OnEndTreasure.AddListener(_onEndTreasure);
        }
    }

    private void UnbindTreasure()
    {
        if (_onEndTreasure is not null)
        {
            GlobalEvent.OnEndTreasure.RemoveListener(_onEndTreasure);
        }
    }

    /// <summary>
    /// Null until the main player, its entity data and its attributes all exist, so callers must
    /// allow for it.
    /// </summary>
    private static VitalSignAttrData? PlayerAttrs() => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs;

    // The treasure sub type of the item's row, when it is a treasure map.
    private static int? TreasureSubType(ulong entityId) =>
        BusinessManager.Instance.GetItemByItemEntityId(entityId) is { } item
        && LocalDataManager.Instance.GetItemDataCell(item.BaseID) is { ItemType: TreasureItemType } row ? row.SubType : null;
}
