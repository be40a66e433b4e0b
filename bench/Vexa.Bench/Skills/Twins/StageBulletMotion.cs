/*
 * Name-keyed data with a loop count, starting at zero, and a flag.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class StageBulletMotion
{
    public int LoopCount;

    public bool IsMsgClient;
}
