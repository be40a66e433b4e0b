/*
 * Names where a result goes, with a SaveSkill flag.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class OutputKey
{
    public bool SaveSkill;

    public string? Result = "";
}
