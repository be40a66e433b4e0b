using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's equipment-recast record; keeps the recast red point in step with it.</summary>
public sealed class EqRecastMDMgr : MDMgrBase<EqRecastMD, ulong>
{
    private const int PlayRedPointEquipCanRecast = 60003;

    private readonly UserDataContext _context;

    internal EqRecastMDMgr(UserDataContext context)
        : base(4204) => _context = context;

    public EqRecastMD? GetEqRecastMD() => First();

    public override void Update(string keyname) => CheckRedPoint();

    /// <summary>The red point is on while the record holds at least one item to recast; a record without recast data holds none.</summary>
    public void CheckRedPoint()
    {
        var canRecast = GetEqRecastMD()?.RecastEqs?.ItemInfos.Count > 0;
        _context.Environment.RefreshRedPointCount(PlayRedPointEquipCanRecast, canRecast ? 1 : 0);
    }

    protected override EqRecastMD AddParsed(string keyname, EqRecastMD record)
    {
        base.AddParsed(keyname, record);
        CheckRedPoint();
        return record;
    }

    protected override ulong KeyOf(EqRecastMD record) => record.PID;
}
