/*
 * Holds integer angle bounds; nothing here enforces their order.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class RandomAngle
{
    public int MinAngle;

    public int MaxAngle;
}
