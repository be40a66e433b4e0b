/*
 * Pairs a Spectral value with the int to check against it.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConditionCurSpectralElem
{
    public Spectral Spectral;

    public int CheckValue;
}
