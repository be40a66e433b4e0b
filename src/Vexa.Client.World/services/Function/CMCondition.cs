using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The typed configuration of one condition, a subclass per condition kind. It lies with the condition registry of
/// the game services, below the tasks, so the registry can hold it; the kinds themselves live with the tasks.
/// </summary>
public abstract class CMCondition
{
    public int SubID;

    public string? Desc;

    public bool IsShow;

    /// <summary>Negates the test.</summary>
    public bool Flag;

    private ConditionType _conditionType;

    protected CMCondition(ConditionType kind) => _conditionType = kind;

    /// <summary>The kind tag.</summary>
    public ConditionType ConditionType
    {
        get => _conditionType;
        set => _conditionType = value;
    }

    public void SetConditionType(ConditionType kind) => _conditionType = kind;

    /// <summary>
    /// The kind's test before <see cref="Flag"/> negates it; null when the player's data the test needs is missing,
    /// which fails the condition whatever the flag says.
    /// </summary>
    public abstract bool? Test(ulong playerId, object?[]? args);

    /// <summary>Writes the common fields into the record; each kind then writes its parameters, in order.</summary>
    public virtual void OnSerializd(IConditionRecord record)
    {
        record.ConditionType = _conditionType;
        record.SubGroupID = SubID;
        record.Desc = Desc;
        record.IsShow = IsShow;
        record.Flag = Flag;
    }

    /// <summary>Reads the common fields from the record; each kind then reads its parameters, in order.</summary>
    public virtual void OnDeSerializd(IConditionRecord record)
    {
        _conditionType = record.ConditionType;
        SubID = record.SubGroupID;
        Desc = record.Desc;
        IsShow = record.IsShow;
        Flag = record.Flag;
    }

    /// <summary>A decimal 32-bit number, optionally signed and between blanks; anything else, or nothing, reads 0.</summary>
    public static int ToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>The plain decimal form a parameter is stored in.</summary>
    protected static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    protected static string Text(ulong number) => number.ToString(CultureInfo.InvariantCulture);
}
