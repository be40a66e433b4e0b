using MessagePack;
using Vexa.Client.Tasks.Task;

namespace Vexa.Client.Tasks;

/// <summary>A condition record of the task configuration and the map triggers.</summary>
[MessagePackObject]
public sealed class JsonConditon : IConditionRecord
{
    [SerializationConstructor]
    public JsonConditon()
    {
    }

    /// <summary>
    /// The stored form of an edited condition: the defaults, what its typed object writes when it has one, then the
    /// holder's kind; a kind without a class keeps only its kind.
    /// </summary>
    public JsonConditon(ConditionSerialize holder)
    {
        holder.GetMCondition()?.OnSerializd(this);
        ConditionType = holder.ConditionType;
    }

    [Key(0)]
    public ConditionType ConditionType = ConditionType.LevelLimit;

    [Key(1)]
    public int SubGroupID;

    [Key(2)]
    public string? Desc = string.Empty;

    [Key(3)]
    public bool IsShow;

    /// <summary>Negates the result.</summary>
    [Key(4)]
    public bool Flag;

    [Key(5)]
    public string? Args1;

    [Key(6)]
    public string? Args2;

    [Key(7)]
    public string? Args3;

    [Key(8)]
    public string? Args4;

    [Key(9)]
    public string? Args5;

    [Key(10)]
    public string? Args6;

    [Key(11)]
    public string? Args7;

    [Key(12)]
    public string? Args8;

    [Key(13)]
    public string? Args9;

    [Key(14)]
    public string? Args10;

    ConditionType IConditionRecord.ConditionType { get => ConditionType; set => ConditionType = value; }

    int IConditionRecord.SubGroupID { get => SubGroupID; set => SubGroupID = value; }

    string? IConditionRecord.Desc { get => Desc; set => Desc = value; }

    bool IConditionRecord.IsShow { get => IsShow; set => IsShow = value; }

    bool IConditionRecord.Flag { get => Flag; set => Flag = value; }

    /// <summary>The parameter text by its number, 1 to 10; null outside them.</summary>
    public string? GetArgs(int number) => number switch
    {
        1 => Args1,
        2 => Args2,
        3 => Args3,
        4 => Args4,
        5 => Args5,
        6 => Args6,
        7 => Args7,
        8 => Args8,
        9 => Args9,
        10 => Args10,
        _ => null,
    };

    /// <summary>Sets the parameter text of that number, 1 to 10; another number changes nothing.</summary>
    public void SetArgs(int number, string? text)
    {
        switch (number)
        {
            case 1: Args1 = text; break;
            case 2: Args2 = text; break;
            case 3: Args3 = text; break;
            case 4: Args4 = text; break;
            case 5: Args5 = text; break;
            case 6: Args6 = text; break;
            case 7: Args7 = text; break;
            case 8: Args8 = text; break;
            case 9: Args9 = text; break;
            case 10: Args10 = text; break;
        }
    }
}
