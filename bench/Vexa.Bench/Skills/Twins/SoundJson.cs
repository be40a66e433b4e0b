/*
 * Describes one sound entry as name-keyed MessagePack data; the integers start at zero, but
 * SpeedMultiplier starts at 1.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SoundJson
{
    public string? EventName;

    public uint SoundEventID;

    public int Start;

    public int End;

    public int Duration;

    public int ClipIn;

    public int clipCaps;

    public int Index;

    public double SpeedMultiplier = 1;
}
