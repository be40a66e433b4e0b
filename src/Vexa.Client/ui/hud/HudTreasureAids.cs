using Vexa.Client.Net;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The treasure map's pendant and pointer on the HUD: which one the current treasure shows, the dig withheld while its
/// guards live, and what the pendant offers once a dig ends.
/// </summary>
internal sealed class HudTreasureAids
{
    private const int TreasureItemType = 20;
    private const string EmptyTreasureLog = "藏宝图属性为空";

    private Action<int>? _onEndTreasure;

    /// <summary>The dig interaction held back while the treasure's guards live.</summary>
    public int GveTreasureInterID { get; private set; }

    public NormalTreasure? Pendant { get; private set; }

    public AdvancedTreasure? Pointer { get; private set; }

    /// <summary>The current treasure shows the pendant (go and dig, in the world scene) or the pointer (on its own map).</summary>
    public void OnCurTreasureChange(string key, object? value)
    {
        bool pointerOn = false;
        bool pendantGoTo = false;
        var treasure = BusinessManager.Instance.GetTreasureData();
        if (treasure is not null)
        {
            if (treasure is { TreasureEID: not 0, TreasureMapID: not 0, TreasureInterID: not 0 })
            {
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

        if (Pointer is not null)
        {
            if (pointerOn && treasure?.TreasurePos is { } at)
            {
                Pointer.mTargetPosition = ProtoUtils.ConvertProtoVec3ToVec3(at);
            }

            Pointer.SceneObject.SetActive(pointerOn);
        }

        if (Pendant is not null)
        {
            if (pendantGoTo)
            {
                Pendant.SetData(NormalTreasure.GoAndDig, treasure!.TreasureEID, false);
                Pendant.SceneObject.SetActive(true);
            }
            else if (!Pendant.IsUsing)
            {
                Pendant.SceneObject.SetActive(false);
            }
        }

        GameManager.Instance.UpdateAllNpcServiceState();
    }

    /// <summary>While the treasure's guards live its dig interaction is withheld; once all are dead it comes back.</summary>
    public void OnTreasureMonidChange(string key, object? value)
    {
        if (PlayerAttrs()?.GetProtoValue(VexaWorldPage.TreasureMonidKey) is not TreMonID { ETreID: not 0 } guards)
        {
            return;
        }

        var treasure = BusinessManager.Instance.GetTreasureData();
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

            if (GveTreasureInterID > 0)
            {
                treasure.TreasureInterID = GveTreasureInterID;
            }
        }
        else
        {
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
        if (PlayerAttrs()?.GetULongValue(VexaWorldPage.InteractIdKey) is not (null or 0UL))
        {
            Pendant?.SetData(0, 0, false);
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

        if (Pendant is null)
        {
            return;
        }

        var items = BusinessManager.Instance.GetItemsByItemType(TreasureItemType, subType);
        if (items.Count == 0)
        {
            Pendant.SetData(0, 0, false);
            return;
        }

        // Only maps that carry their treasure count: one of this map and kind first, else the first at all.
        int map = GameManager.Instance.GetCurMapId();
        var maps = items.Where(item => item.TData is not null).ToList();
        var chosen = maps.FirstOrDefault(item => item.TData!.TreasureMapID == map && item.TData.SubType == subType);
        if (chosen is not { ID: not 0 })
        {
            chosen = maps.FirstOrDefault(item => item.ID != 0);
        }
        ulong entityId = chosen?.ID ?? 0;
        Pendant.SetData(entityId != 0 ? NormalTreasure.UseItem : 0, entityId, entityId != 0 && chosen!.TData!.SubType == 1);
    }

    /// <summary>The pendant and pointer under the treasure area; from then on the end of a dig is heard while bound.</summary>
    public void FindParts(Transform? treasureRoot)
    {
        Pendant = treasureRoot?.Find("NormalTreasure")?.SceneObject.GetComponent<NormalTreasure>();
        Pointer = treasureRoot?.Find("AdvancedTreasure")?.SceneObject.GetComponent<AdvancedTreasure>();
        _onEndTreasure ??= OnEndTreasure;
    }

    /// <summary>Moves the treasure listeners from the previous main player's data to the new one, and shows the new one's state.</summary>
    public void Follow(EntityBaseData? previous, EntityBaseData? data)
    {
        previous?.UnRegisterAttribute(VexaWorldPage.CurTreasureKey, OnCurTreasureChange);
        previous?.UnRegisterAttribute(VexaWorldPage.TreasureMonidKey, OnTreasureMonidChange);
        previous?.UnRegisterAttribute(VexaWorldPage.InteractIdKey, OnInterChange);
        if (data is null)
        {
            return;
        }

        data.RegisterAttribute(VexaWorldPage.CurTreasureKey, OnCurTreasureChange);
        OnCurTreasureChange(VexaWorldPage.CurTreasureKey, null);
        data.RegisterAttribute(VexaWorldPage.TreasureMonidKey, OnTreasureMonidChange);
        OnTreasureMonidChange(VexaWorldPage.TreasureMonidKey, null);
        data.RegisterAttribute(VexaWorldPage.InteractIdKey, OnInterChange);
    }

    public void Bind()
    {
        if (_onEndTreasure is not null)
        {
            GlobalEvent.OnEndTreasure.AddListener(_onEndTreasure);
        }
    }

    public void Unbind()
    {
        if (_onEndTreasure is not null)
        {
            GlobalEvent.OnEndTreasure.RemoveListener(_onEndTreasure);
        }
    }

    private static VitalSignAttrData? PlayerAttrs() => GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs;

    // The treasure sub type of the item's row, when it is a treasure map.
    private static int? TreasureSubType(ulong entityId) =>
        BusinessManager.Instance.GetItemByItemEntityId(entityId) is { } item
        && LocalDataManager.Instance.GetItemDataCell(item.BaseID) is { ItemType: TreasureItemType } row ? row.SubType : null;
}
