/*
 * Carries a single flag, which starts true on a new instance.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class AnimConditionTypeMove
{
    public bool IsMove = true;
}
