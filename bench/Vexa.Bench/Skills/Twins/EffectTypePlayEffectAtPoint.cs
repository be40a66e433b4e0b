/*
 * Describes playing one effect at a set of positions and directions.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypePlayEffectAtPoint
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray = new();

    public TowardArray? TowardArray = new();

    /// <summary>
    /// Holds a whole effect object here, whereas EffectTypeHitEffect uses this name for a string.
    /// </summary>
    public EffectTypeHitEffect? TemplatePathInEditor = new();

    public OutputKey? OutputKey = new();
}
