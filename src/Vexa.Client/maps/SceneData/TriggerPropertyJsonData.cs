namespace Vexa.Client.Maps;

/// <summary>The attribute a property trigger watches.</summary>
public sealed class TriggerPropertyJsonData
{
    /// <summary>True: the trigger's own entity; false: the main player.</summary>
    public bool IsSelf;
    public string? PropName;

    /// <summary>An integer written as text.</summary>
    public string? PropValue;
    public CompareEnum Compare;
}
