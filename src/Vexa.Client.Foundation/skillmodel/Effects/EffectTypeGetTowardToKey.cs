namespace SkillEditor;

/// <summary>A unit's facing turned by an offset; no kind code selects it.</summary>
public sealed class EffectTypeGetTowardToKey : BaseEffectType
{
    public InputKey MainTarget = new();

    public int TowardOffset;

    public OutputKey OutputKey = new();
}
