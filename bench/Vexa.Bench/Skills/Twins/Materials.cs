/*
 * Wraps a list of material names, initially empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class Materials
{
    public List<string>? ChangeMaterials = [];
}
