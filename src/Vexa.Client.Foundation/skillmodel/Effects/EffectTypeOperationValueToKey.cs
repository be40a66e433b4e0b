namespace SkillEditor;

/// <summary>Writes the result of an arithmetic expression over key values, evaluated by the server.</summary>
public sealed class EffectTypeOperationValueToKey : BaseEffectType
{
    public List<InputKey> ValueList = [];

    public string? OperationProcess;

    public OutputKey OutputKey = new();
}
