using System.Globalization;
using System.Numerics;
using SGF;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The controller of an entity kind whose own controller is not there yet: it drives a <see cref="GenericUnit"/> for
/// living data, keeps the entity's container and records the RPC messages it receives by name. A name outside the
/// controllers' message table is logged and dropped.
/// </summary>
public class GenericCtrlGroup(string kindName) : EntityCtrlBase
{
    private const int RecentLimit = 32;

    private static readonly HashSet<string> MessageNames =
        [.. Enum.GetNames<EnumPBMsgName>(), "ServerSetPosNTF", "ReadyDeadNtf"];

    private readonly Queue<MessageHandleData> _recent = new();
    private readonly Dictionary<string, int> _receivedCounts = new(StringComparer.Ordinal);
    private GenericUnit? _unit;

    /// <summary>The class name of the controller this one stands in for.</summary>
    public string KindName { get; } = kindName;

    public override AOIEntityObject? M_Curr => _unit;

    /// <summary>How many messages of each name were routed here.</summary>
    public IReadOnlyDictionary<string, int> ReceivedCounts => _receivedCounts;

    /// <summary>The last messages routed here, oldest first.</summary>
    public IReadOnlyCollection<MessageHandleData> RecentMessages => _recent;

    public override void Create(EntityBaseData data, Vector3 position)
    {
        LOG_TAG = "[" + KindName + "_" + data.M_EntityID.ToString(CultureInfo.InvariantCulture) + "]";
        base.Create(data, position);
        if (data is not VitalSignData unitData)
            return;
        m_data = unitData;
        _unit = EntityFactory.InstanceEntity<GenericUnit>();
        _unit.Create(unitData);
        SyncBornPos();
    }

    public override void Release()
    {
        EntityFactory.ReleaseEntity(_unit);
        _unit = null;
        foreach (var component in m_listCompoent)
            component.Release();
        m_listCompoent.Clear();
        SceneObject.Destroy(m_container);
        m_container = null;
        base.Release();
    }

    public override void EnterFrame(int frameIndex)
    {
        _unit?.EnterFrame();
        base.EnterFrame(frameIndex);
    }

    public override void CreateMContainer(EntityBaseData data)
    {
        m_container = new SceneObject(KindName + "_" + data.M_EntityID.ToString(CultureInfo.InvariantCulture));
        m_container.Transform.SetParent(EntityRoot.Instance.RemoveRoot?.Transform, keepWorld: false);
    }

    public override void SyncBornPos(Vector3 position) => _unit?.SetCurrentPos(position);

    public override void HandleRpcMsg(MessageHandleData message)
    {
        if (!MessageNames.Contains(message.messageName))
        {
            base.HandleRpcMsg(message);
            return;
        }
        _receivedCounts[message.messageName] = _receivedCounts.GetValueOrDefault(message.messageName) + 1;
        if (_recent.Count == RecentLimit)
            _recent.Dequeue();
        _recent.Enqueue(message);
    }
}
