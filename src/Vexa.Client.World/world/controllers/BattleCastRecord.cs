using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.World;

/// <summary>
/// Where the developer tools' battle-info panel takes the server casts of the units it follows and the attackers of
/// the units that are hit; the panel sits above the world, so it fills <see cref="Recorder"/> and
/// <see cref="Targeter"/> while it exists and clears them when it goes. Players' and monsters' controllers note their
/// casts here and hit units their attackers; only a developer build passes them on.
/// </summary>
public static class BattleCastRecord
{
    /// <summary>The panel's record of a cast (owner entity id, skill id), while a panel exists.</summary>
    public static Action<ulong, int>? Recorder { get; set; }

    public static void Note(SkillUseRet reply)
    {
        if (AppConfig.IsDev() && Recorder is { } recorder)
        {
            recorder(reply.OwnerEntityID, reply.SkillID);
        }
    }

    /// <summary>The panel's pointer at the unit that hit one it follows, while a panel exists.</summary>
    public static Action<NPCEntityBase>? Targeter { get; set; }

    /// <summary>Passes the living unit the hit's owner controls, when there is one.</summary>
    public static void NoteAttacker(ulong ownerId)
    {
        if (AppConfig.IsDev() && Targeter is { } targeter && GameManager.Instance.GetEntityCtr(ownerId)?.M_Curr is NPCEntityBase attacker)
        {
            targeter(attacker);
        }
    }
}
