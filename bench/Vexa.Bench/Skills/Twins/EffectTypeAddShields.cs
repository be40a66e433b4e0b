/*
 * Holds a shield value and group id with two key arrays, which stay null until set.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeAddShields
{
    public List<string>? GetOutputKey;

    public InputKey[]? InputKeyList;

    public int Value;

    public int GroupID;

    public InputKey[]? GroupIDKey;
}
