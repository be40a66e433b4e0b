using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the BPType table, a battle-pass type with its price and paid awards, its numbers and flags kept as text; no document of it is read.</summary>
public class BPTypeDataCell
{
    public string? ID;

    private int _ID = -1;

    public string? Price;

    private int _Price = -1;

    public string? AddGrade;

    private int _AddGrade = -1;

    public string? PayAward1;

    private int _PayAward1 = -1;

    public string? PayAwardAward1;

    private int _PayAwardAward1 = -1;

    public string? PayAward2;

    private int _PayAward2 = -1;

    public string? PayAwardAward2;

    private int _PayAwardAward2 = -1;

    public string? PayAward3;

    private int _PayAward3 = -1;

    public string? PayAwardAward3;

    private int _PayAwardAward3 = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetPrice() => TextNumber.Read(Price, ref _Price);

    public int GetAddGrade() => TextNumber.Read(AddGrade, ref _AddGrade);

    public int GetPayAward1() => TextNumber.Read(PayAward1, ref _PayAward1);

    public int GetPayAwardAward1() => TextNumber.Read(PayAwardAward1, ref _PayAwardAward1);

    public int GetPayAward2() => TextNumber.Read(PayAward2, ref _PayAward2);

    public int GetPayAwardAward2() => TextNumber.Read(PayAwardAward2, ref _PayAwardAward2);

    public int GetPayAward3() => TextNumber.Read(PayAward3, ref _PayAward3);

    public int GetPayAwardAward3() => TextNumber.Read(PayAwardAward3, ref _PayAwardAward3);
}
