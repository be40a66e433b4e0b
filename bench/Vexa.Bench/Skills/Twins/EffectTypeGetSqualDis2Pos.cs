/*
 * Describes a distance calculation between two positions, APos and BPos, with an output key for
 * the result.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetSqualDis2Pos
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? APos = new();

    public SingleCenterPos? BPos = new();

    public OutputKey? OutputKey = new();
}
