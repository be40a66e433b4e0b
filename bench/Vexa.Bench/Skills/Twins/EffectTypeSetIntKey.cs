/*
 * Describes an integer operation chosen by Type, with operands from a literal Value, input keys or
 * a group ID.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSetIntKey
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public OPEnum Type;

    public int Value;

    /// <summary>
    /// Null in a new instance, unlike InputKey.
    /// </summary>
    public InputKey[]? InputKeyList;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public OutputKey? OutputKey = new();
}
