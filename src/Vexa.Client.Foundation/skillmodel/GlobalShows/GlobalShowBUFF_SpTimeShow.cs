/*
 * Lists a buff's special time displays; the enum options beside them serve as choices and stay out
 * of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Special time displays of the buff.</summary>
public sealed class GlobalShowBUFF_SpTimeShow : GlobalShowTypeSerialize
{
    public List<SpTimeShowTypeEnum> SpTimeShowType = [];

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _sptimeshowtype => EnumDefineMap._sptimeshowtypeenum;
}
