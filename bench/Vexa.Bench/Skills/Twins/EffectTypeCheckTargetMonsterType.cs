/*
 * Describes a monster type check against a list, which starts empty rather than null in a new
 * instance.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCheckTargetMonsterType
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public List<MonsterType>? TypeList = [];

    public OutputKey? OutputKey = new();
}
