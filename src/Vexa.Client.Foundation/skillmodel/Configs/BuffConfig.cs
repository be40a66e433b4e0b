using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The configuration of a buff document: duration, stacking, shows and states.</summary>
public sealed class BuffConfig : BaseConfig
{
    public int ID;

    public string? BuffDesc;

    public int RuntimePriority;

    /// <summary>The buff is harmful: the HUD draws it with the debuff frame and countdown.</summary>
    public bool IsDebuff = true;

    public BuffTag BuffTags;

    public List<GlobalShowSerialize> GlobalShows = [];

    /// <summary>The full duration in milliseconds.</summary>
    public int Time;

    public bool IsTimeShow = true;

    public List<EffectTypeHitEffect> LoopEffectInEditors = [];

    public List<BattleProp> BattleProp = [];

    public int BattleGroupID;

    public List<BattleState> States = [];

    public bool IsLeaveSave;

    public BuffReplace Replace = BuffReplace.Refresh;

    public int GroupID;

    public bool IsCretDiffer;

    public int MaxFloor = 1;

    public List<AddEffectFly> AddEffectFlys = [];

    public List<OutputKey> BuffCopyData = [];

    public List<BuffLabel> BuffLabels = [];

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _bufftags => EnumDefineMap._bufftag;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _replace => EnumDefineMap._buffreplace;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _bufflabels => EnumDefineMap._bufflabel;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _battlestate => EnumDefineMap._battlestate;

    /// <summary>Each floating text gets the language key of its place in the list, counted from 1.</summary>
    [OnSerializing]
    internal void OnSerializingMethod(StreamingContext context)
    {
        for (int i = 0; i < AddEffectFlys.Count; i++)
        {
            AddEffectFlys[i].Value_Key = string.Format(CultureInfo.InvariantCulture, "AddEffectFly_{0}_{1}", ID, i + 1);
        }
    }
}
