using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Where a buff's special status display stands and what it shows.</summary>
public sealed class BUFFUIShow
{
    public BUFFUIShowPosEnum BUFFUIPos = BUFFUIShowPosEnum.HUDHpUp;

    public BuffUIShowDetailsEnum BuffUIShowDetails = BuffUIShowDetailsEnum.ShowFloor | BuffUIShowDetailsEnum.ShowCountdown | BuffUIShowDetailsEnum.ShowIcon;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _specialbuffpos => EnumDefineMap._buffuishowposenum;

    /// <summary>The editor's caption of the position.</summary>
    [JsonIgnore]
    public string Tile => BUFFUIPos switch
    {
        BUFFUIShowPosEnum.HUDHpUp => "显示情况：HUD血条上方",
        BUFFUIShowPosEnum.ThreeDHPUp => "显示情况：3D头顶上方",
        BUFFUIShowPosEnum.SecretBUFF => "显示情况：秘境BUFF",
        _ => "显示情况：无",
    };
}
