/*
 * Describes buff removal from targets, selected by IDs, tags or confront values; these three
 * filter arrays start null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeRemoveBuff
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public int[]? BuffIDs;

    public int[]? BuffTags;

    public BuffConfront[]? BuffConfronts;

    /// <summary>
    /// Starts true, unlike a plain bool field.
    /// </summary>
    public bool AlwaysSuccess = true;

    public OutputKey? OutputKey = new();
}
