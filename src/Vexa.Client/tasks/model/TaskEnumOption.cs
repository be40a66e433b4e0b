namespace Vexa.Client.Tasks.Task;

/// <summary>One entry of an authoring choice list: the caption shown and the value stored.</summary>
public readonly record struct TaskEnumOption<TEnum>(string Caption, TEnum Value)
    where TEnum : struct, Enum;
