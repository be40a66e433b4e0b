/*
 * Holds three separate selector arrays, each null until assigned; nothing here requires one of
 * them to be filled.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Removes buffs by id, tag or control kind.</summary>
public sealed class EffectTypeRemoveBuff : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public int[]? BuffIDs;

    public int[]? BuffTags;

    public BuffConfront[]? BuffConfronts;

    /// <summary>
    /// Loads as true when omitted, so turning it off takes an explicit false.
    /// </summary>
    public bool AlwaysSuccess = true;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _buffconfronts => EnumDefineMap._buffconfront;
}
