/*
 * Describes a camera move by type, value and distance, with separate enter, loop and end times.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowGlobal_CameraMove
{
    public CameraMoveType CameraMoveType;

    public int Value;

    public int Distance;

    public int EnterTime;

    public int LoopTime;

    public int EndTime;
}
