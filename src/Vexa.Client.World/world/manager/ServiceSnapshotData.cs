namespace Vexa.Client.World;

/// <summary>Base of the world's per-frame snapshot records: the entity, a runtime id and the game context.</summary>
public abstract class ServiceSnapshotData : DynamicDataObject
{
    public ulong RuntimeID;
    public GameContext? m_context;

    /// <summary>Sets the entity id; always succeeds.</summary>
    public bool Init(ulong value)
    {
        M_EntityID = value;
        return true;
    }

    public override void Create() => m_context = GameManager.Instance.Context;

    public override void Create(ulong entityId)
    {
        M_EntityID = entityId;
        m_context = GameManager.Instance.Context;
    }
}
