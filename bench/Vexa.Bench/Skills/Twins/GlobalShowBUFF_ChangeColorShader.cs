/*
 * Holds two RGBA colours as separate integers, main and edge, plus EdgePer; all start at zero,
 * alpha included.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowBUFF_ChangeColorShader
{
    public int MainColorR;

    public int MainColorG;

    public int MainColorB;

    public int MainColorA;

    public int EdgeColorR;

    public int EdgeColorG;

    public int EdgeColorB;

    public int EdgeColorA;

    public int EdgePer;
}
