using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Maps;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace VexaProject.Module;

/// <summary>
/// The marker of a wanted-task point: at the point's scene position, named by the interactive object its kind's
/// team-wanted row names, with an overhead pendant, hidden while the point's state is 1.
/// </summary>
public sealed class WantedEntity : EntityLocalDynamic
{
    private const int HiddenState = 1;

    /// <summary>The wanted-task kind, 1 to 3.</summary>
    public int PointType { get; private set; }

    public ulong SrvID { get; private set; }

    public ulong SpaceID { get; private set; }

    public int PointID { get; private set; }

    public WTaskPointTarInfo? PointInfo { get; private set; }

    public TeamWantedDataCell? m_teamWantedDataCell;

    public void Create(string entityKey, E_LocalEntityType type, int pointType, ulong srvId, ulong spaceId, WTaskPointTarInfo record)
    {
        PointType = pointType;
        SrvID = srvId;
        SpaceID = spaceId;
        var position = GameMap.sceneJsonData?.WantedTasks?.Values.FirstOrDefault(point => point.Index == record.PointID && point.Type == pointType)?.Position?.Convert()
            ?? System.Numerics.Vector3.Zero;
        TagFlag = string.Format(CultureInfo.InvariantCulture, "WantedEntity_{0}_{1}", pointType, record.PointID);
        Create(entityKey, type, record.PointID, string.Empty, position, 1);
        m_teamWantedDataCell = LocalDataManager.Instance.GetTeamWantedDataCell(pointType);
        interactDataCell = m_teamWantedDataCell is { } wanted ? LocalDataManager.Instance.GetInteractDataCell(wanted.InteractID) : null;
        if (interactDataCell is { } row)
        {
            ObjectName = row.ModelName;
        }
        else
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} Create interactDataCell=null,_index={1},error!!", TagFlag, record.PointID));
        }

        m_listCompoent.Add(new ObjectUnitPendant(this));
        RefreshWTaskPointTarInfo(record);
    }

    /// <summary>
    /// Keeps the record and its point id; the marker hides while the point's state is 1, and only a marker the player
    /// stands at tells the object-interaction module when it hides.
    /// </summary>
    public void RefreshWTaskPointTarInfo(WTaskPointTarInfo record)
    {
        PointInfo = record;
        PointID = record.PointID;
        var hide = record.CurState == HiddenState;
        if (hide && !IsEntryTrigger && !IsHide)
        {
            IsHide = true;
            ActionOnHidden?.Invoke(true);
            TellComponentsHidden(true);
            return;
        }
        SetHide(hide);
    }

    public override void Release()
    {
        PointInfo = null;
        m_teamWantedDataCell = null;
        PointType = 0;
        SrvID = 0;
        SpaceID = 0;
        PointID = 0;
        base.Release();
        Reset();
    }
}
