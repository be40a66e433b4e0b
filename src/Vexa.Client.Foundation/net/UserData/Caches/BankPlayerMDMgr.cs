using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's BankPlayerMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class BankPlayerMDMgr : MDMgrBase<BankPlayerMD, ulong>
{
    public BankPlayerMDMgr()
        : base(4670)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public BankPlayerMD? GetBankPlayerMD() => First();

    protected override ulong KeyOf(BankPlayerMD record) => record.PID;
}
