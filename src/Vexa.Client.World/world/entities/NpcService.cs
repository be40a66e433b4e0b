namespace Vexa.Client.World;

/// <summary>
/// The service holder of a client NPC: it keeps nothing of its own, so the holder base's pooling, position, step and release serve it unchanged.
/// </summary>
public sealed class NpcService : EntityRemoteStatic
{
    /// <summary>Binds the holder to its NPC; a client NPC needs nothing from it yet.</summary>
    public void Create(GameNPCEntityBase npc)
    {
    }
}
