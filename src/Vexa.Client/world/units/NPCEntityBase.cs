namespace Vexa.Client.World;

/// <summary>The base of every living unit: heroes, monsters, partners, summons and NPCs. Its attribute store is its unit data's.</summary>
public abstract class NPCEntityBase : AOIEntityObject
{
    public override VitalSignAttrData? AttrData => m_playerData?.Attrs;

    /// <summary>Raised when the unit's target moved; the world entity manager hooks the main player's.</summary>
    public Action? ActionOnCheckTargetMove;

    /// <summary>The unit became (true) or stopped being the selected target; the selection ring and pendant bind it.</summary>
    public Action<bool>? ActionOnCheckTarget;
}
