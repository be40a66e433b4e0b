/*
 * Places a list of effects at a start and duration; the list starts null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectJosn
{
    public List<EffectData>? data;

    public int Start;

    public int Duration;
}
