/*
 * Describes timed stealth; IsChangeCancel starts true, so data must store false to disable it.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeStealth
{
    public List<string>? GetOutputKey;

    public int DurningTime;

    public bool IsChangeCancel = true;

    public OutputKey? OutputKey = new();
}
