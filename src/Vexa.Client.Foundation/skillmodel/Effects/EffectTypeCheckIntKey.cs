/*
 * Stores a key, a constant and the operator between them; Type is a CompOperator, hence its
 * options come from _compoperator.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Compares the integer in a key.</summary>
public sealed class EffectTypeCheckIntKey : BaseEffectType
{
    public InputKey InputKey = new();

    public int Value;

    public CompOperator Type;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _type => EnumDefineMap._compoperator;
}
