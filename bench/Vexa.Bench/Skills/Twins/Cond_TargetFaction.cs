/*
 * Holds one target selection, which starts as Enemy on a new instance.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class Cond_TargetFaction
{
    public SelectType TargetSelect = SelectType.Enemy;
}
