namespace Vexa.Client.World;

/// <summary>The base of every living unit: heroes, monsters, partners, summons and NPCs. Its attribute store is its unit data's.</summary>
public abstract class NPCEntityBase : AOIEntityObject
{
    public override VitalSignAttrData? AttrData => m_playerData?.Attrs;
}
