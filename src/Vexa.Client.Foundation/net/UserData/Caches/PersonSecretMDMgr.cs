using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's PersonSecretMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class PersonSecretMDMgr : MDMgrBase<PersonSecretMD, ulong>
{
    public PersonSecretMDMgr()
        : base(6300)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public PersonSecretMD? GetMD() => First();

    /// <summary>The held record of that player, or none.</summary>
    public PersonSecretMD? GetMDByPid(ulong pid) => FindFirst(record => record.PID == pid);

    protected override ulong KeyOf(PersonSecretMD record) => record.PID;
}
