using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's PersonTowerMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class PersonTowerMDMgr : MDMgrBase<PersonTowerMD, ulong>
{
    public PersonTowerMDMgr()
        : base(6700)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public PersonTowerMD? GetMD() => First();

    /// <summary>The held record of that player, or none.</summary>
    public PersonTowerMD? GetMDByPid(ulong pid) => FindFirst(record => record.PID == pid);

    protected override ulong KeyOf(PersonTowerMD record) => record.PID;
}
