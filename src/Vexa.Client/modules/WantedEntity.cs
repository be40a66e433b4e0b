using System.Globalization;
using ProtoMsg;
using Vector3 = System.Numerics.Vector3;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// A bounty point of the wanted-task play: at the point's scene position, with the model, pendant and trigger of the
/// interactive object its kind's team-wanted row names, hidden while the point's state is 1. A tap opens its challenge.
/// </summary>
public sealed class WantedEntity : InteractiveShowEntity
{
    private const int HiddenState = 1;

    public TeamWantedDataCell? m_teamWantedDataCell;

    public WTaskPointTarInfo? WTaskPointTar;

    public int PointID { get; private set; } = -1;

    /// <summary>The wanted-task kind.</summary>
    public int PointType { get; private set; } = -1;

    public ulong SrvID { get; private set; }

    public ulong SpaceID { get; private set; }

    /// <summary>False when the view could not be asked for.</summary>
    public bool isLoadModelSuc = true;

    public WTaskPointTarInfo? PointInfo => WTaskPointTar;

    protected override string ModelTemplate => "Roles/Template/Local_Wanted_Model";

    /// <summary>
    /// Makes the point at its scene entry; false when the map has no entry for it or its view could not be asked
    /// for, and the caller then discards it.
    /// </summary>
    public bool Create(string entityKey, E_LocalEntityType type, int pointType, ulong srvId, ulong spaceId, WTaskPointTarInfo record)
    {
        TagFlag = string.Format(CultureInfo.InvariantCulture, "WantedEntity_{0}_{1}_{2}", pointType, record.PointID, entityKey);
        m_teamWantedDataCell = LocalDataManager.Instance.GetTeamWantedDataCell(pointType);
        interactDataCell = m_teamWantedDataCell is { } wanted ? LocalDataManager.Instance.GetInteractDataCell(wanted.InteractID) : null;
        WTaskPointTar = record;
        PointType = pointType;
        SrvID = srvId;
        SpaceID = spaceId;
        PointID = record.PointID;
        var entry = GameMap.sceneJsonData?.WantedTasks?.Values.FirstOrDefault(point => point.Index == record.PointID && point.Type == pointType);
        if (entry is null)
        {
            return false;
        }

        var position = entry.Position?.Convert() ?? Vector3.Zero;
        SetStartPosition(position);
        var row = interactDataCell;
        Create(entityKey, type, row?.ID ?? entry.Index, record.PointID.ToString(CultureInfo.InvariantCulture), position, -1);
        ListenToClicks();
        CreateMContainer();
        CreateView(row, -1);
        RegisterTrigger();
        var pendant = new ObjectUnitPendant(this);
        m_listCompoent.Add(pendant);
        if (record.CurState == HiddenState)
        {
            pendant.SetFlashHide(true);
        }
        return isLoadModelSuc;
    }

    protected override void RequestView()
    {
        try
        {
            base.RequestView();
        }
        // Whatever the view request fails with, the point is discarded and the world goes on.
        catch (Exception e)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} CreateView {1}", TagFlag, e.Message));
            isLoadModelSuc = false;
        }
    }

    /// <summary>A hidden point does not hear the player come and go.</summary>
    protected override void OnTrigger(bool inside, Vector3 position, float radius)
    {
        if (!IsHide)
        {
            base.OnTrigger(inside, position, radius);
        }
    }

    protected override void OnClickLocalEntity(int kind, long id, string triggerKey, string entityKey)
    {
        if (kind != (int)E_LocalEntityType.WantedEnity || !string.Equals(triggerKey, TriggerKey, StringComparison.Ordinal)
            || !string.Equals(entityKey, EntityKey, StringComparison.Ordinal))
        {
            return;
        }

        SendLeaving();
        GlobalEvent.onChallengeWantedEntity.Invoke(SrvID, SpaceID, PointID, PointType);
    }

    public override void OnActionOnViewCreateFinish()
    {
        SetHide(WTaskPointTar?.CurState == HiddenState);
        base.OnActionOnViewCreateFinish();
        if (interactDataCell is { DefaultIdle: { Length: > 0 } idle })
        {
            SetIdleAnimation?.Invoke(idle);
        }
    }

    /// <summary>Keeps the point's new info; it hides while the state is 1, and a player inside is told it left.</summary>
    public void RefreshWTaskPointTarInfo(WTaskPointTarInfo record)
    {
        WTaskPointTar = record;
        PointID = record.PointID;
        var hide = record.CurState == HiddenState;
        SetHide(hide);
        if (hide && IsEntryTrigger)
        {
            SendLeaving();
        }
    }

    public override void Reset()
    {
        base.Reset();
        m_teamWantedDataCell = null;
        WTaskPointTar = null;
        PointID = -1;
        PointType = -1;
        SrvID = 0;
        SpaceID = 0;
        isLoadModelSuc = true;
    }
}
