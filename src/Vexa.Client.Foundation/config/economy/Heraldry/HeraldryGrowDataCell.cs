using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the HeraldryGrow table, a growth level of heraldry gems. Column i is element i of the row array.</summary>
[MessagePackObject]
public class HeraldryGrowDataCell
{
    [Key(0)]
    public int GrowLv;

    [Key(1)]
    public int NeedLv1;

    [Key(2)]
    public long NeedNum1;

    [Key(3)]
    public int NeedLv2;

    [Key(4)]
    public long NeedNum2;

    [Key(5)]
    public int NeedLv3;

    [Key(6)]
    public long NeedNum3;

    public int GetGrowLv() => GrowLv;

    public int GetNeedLv1() => NeedLv1;

    public long GetNeedNum1() => NeedNum1;

    public int GetNeedLv2() => NeedLv2;

    public long GetNeedNum2() => NeedNum2;

    public int GetNeedLv3() => NeedLv3;

    public long GetNeedNum3() => NeedNum3;
}
