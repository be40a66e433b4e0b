namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The stored form of one condition as its typed form writes and reads it: the kind, the common fields and the ten
/// parameter texts. The task configuration's record implements it; it lies here so that the typed base can name it.
/// </summary>
public interface IConditionRecord
{
    ConditionType ConditionType { get; set; }

    int SubGroupID { get; set; }

    string? Desc { get; set; }

    bool IsShow { get; set; }

    bool Flag { get; set; }

    /// <summary>The parameter text <c>Args1</c> to <c>Args10</c> by its number; null when absent.</summary>
    string? GetArgs(int number);

    void SetArgs(int number, string? text);
}
