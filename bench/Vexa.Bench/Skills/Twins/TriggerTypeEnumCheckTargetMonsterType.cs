/*
 * Names a target key and a list of monster types, empty at first.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumCheckTargetMonsterType
{
    public InputKey? Tar = new();

    public List<MonsterType>? TypeList = [];
}
