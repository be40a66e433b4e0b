using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the FunctionPreview table: previews of functions that unlock later. Column i is element i of the row array.</summary>
[MessagePackObject]
public class FunctionPreviewDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int GuidSysOpenID;

    [Key(2)]
    public string? _SysName;

    [Key(3)]
    public string? SysIcon;

    [Key(4)]
    public string? _SysDesc;

    [Key(5)]
    public long Reward;

    [Key(6)]
    public long RewardNum;

    /// <summary>The text of the language key <see cref="_SysName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string SysName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_SysName);
        set => _SysName = value;
    }

    /// <summary>The text of the language key <see cref="_SysDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string SysDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_SysDesc);
        set => _SysDesc = value;
    }

    public int GetID() => ID;

    public int GetGuidSysOpenID() => GuidSysOpenID;

    public long GetReward() => Reward;

    public long GetRewardNum() => RewardNum;
}
