namespace Vexa.Client.World;

/// <summary>The base of every living unit: heroes, monsters, partners, summons and NPCs.</summary>
public abstract class NPCEntityBase
{
}
