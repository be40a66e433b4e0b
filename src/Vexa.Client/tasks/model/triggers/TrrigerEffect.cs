namespace Vexa.Client.Tasks.Task;

/// <summary>One effect entry of a trigger group: the condition sub-groups under which its effects run.</summary>
public sealed class TrrigerEffect
{
    public List<TaskSubContionGroup>? Conditions;

    /// <summary>The typed effects; authoring only.</summary>
    public List<EffectSerialize?>? EditorEffects;

    public List<EffectJsonData?>? Effects;

    public void OnDeserialized(object? context) => EditorEffects = TypedEffects.From(Effects, EditorEffects);

    public void OnSerializd(object? context) => Effects = TypedEffects.Flatten(EditorEffects);
}
