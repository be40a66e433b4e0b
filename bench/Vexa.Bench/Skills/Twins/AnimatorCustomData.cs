/*
 * Holds an animator name, a fade starting at 100 and a list starting empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class AnimatorCustomData
{
    public string? AnimatorName;

    public int FadeDuration = 100;

    public List<AnimAndCondition>? AnimatorSp = [];
}
