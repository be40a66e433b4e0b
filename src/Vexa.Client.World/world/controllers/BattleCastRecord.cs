using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.World;

/// <summary>
/// Where the developer tools' battle-info panel takes the server casts of the units it follows; the panel sits above
/// the world, so it fills <see cref="Recorder"/> while it exists and clears it when it goes. Players' and monsters'
/// controllers note their casts here; only a developer build passes them on.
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
}
