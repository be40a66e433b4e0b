namespace ProtoMsg;

/// <summary>
/// Aliases and client-side state of an item record. None of these members is part of
/// the message: they are never written, parsed, compared, hashed, merged or cloned.
/// </summary>
public sealed partial class ItemMD
{
    public ulong EntityID => ID;

    public int SpaceId => SpaceID;

    public ulong Heroid => HeroID;

    /// <summary>The player has not seen the item yet.</summary>
    public bool IsNew { get; set; }

    /// <summary>A new bag item that the quick-equip check still has to look at.</summary>
    public bool IsNeedCheckQuickEquip { get; set; }

    /// <summary>The count that the item cache saw last.</summary>
    public long OldNum { get; set; }

    /// <summary>End of the use cooldown in force, server time in milliseconds.</summary>
    public long CD { get; set; }

    public int UpdatePoint { get; set; }
}
