/*
 * Builds, once at type initialisation, the list of LuaBinding entries that describes which feature
 * types scripts get and, for some of them, which members. The private name arrays feed Catalogue,
 * which pairs each with its type; entries without an array pass no member list. Static
 * initialisers run in textual order, so the arrays have to stay above the code that reads them.
 * Nothing is changed afterwards, and reading Catalogue hands back the same list.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.UI;

namespace Vexa.Client.Resources;

/// <summary>
/// Bindings of the feature pieces that scripts drive on their own: the market and auction constants, the
/// target-team query, the HUD anchor over an object's bounds and the two job gauges whose parts scripts set.
/// </summary>
public static class LuaFeatureBindings
{
    // The whole generated-message surface of the query, as the script modules use it.
    private static readonly string[] TargetTeamQueryMembers =
    [
        nameof(GetTargetTeamInfoReq.TargetID), nameof(GetTargetTeamInfoReq.UserInfo),
        nameof(GetTargetTeamInfoReq.TargetIDFieldNumber), nameof(GetTargetTeamInfoReq.UserInfoFieldNumber), nameof(GetTargetTeamInfoReq.Clone),
        nameof(GetTargetTeamInfoReq.Equals), nameof(GetTargetTeamInfoReq.GetHashCode), nameof(GetTargetTeamInfoReq.ToString),
        nameof(GetTargetTeamInfoReq.WriteTo), nameof(GetTargetTeamInfoReq.CalculateSize), nameof(GetTargetTeamInfoReq.MergeFrom),
        nameof(GetTargetTeamInfoReq.Parser), nameof(GetTargetTeamInfoReq.Descriptor),
    ];

    /// <summary>
    /// Names written with nameof follow a rename or fail to compile; "Instance" is a plain string,
    /// so a rename there goes unnoticed by the compiler.
    /// </summary>
    private static readonly string[] HudAnchorMembers =
    [
        "Instance", nameof(WorldItemChecker.PlayerAndNpcPos), nameof(WorldItemChecker.GetRoleEnityBounds), nameof(WorldItemChecker.mDialogOffset),
    ];

    /// <summary>
    /// Shared base of both gauge lists, so a name added here reaches JobSpectralUI40 and
    /// JobSpectralUI50 alike. These are plain strings: check both classes by hand when renaming a
    /// member.
    /// </summary>
    private static readonly string[] GaugeMembers =
    [
        "Init", "Reset", "Release", "RegisterAttribute", "UnRegisterAttribute", "SetCountdown", "SetOpenCountdown", "SetShow", "BindGob",
        "SetUISpectral1", "SetUISpectral2", "OnAOICurSpectral1Change", "OnAOITruthSpectral1Change", "OnAOICurSpectral2Change",
        "OnAOITruthSpectral2Change", "m_entityCtrl", "m_isShow", "m_TruthSpectral1", "m_CurSpectral1", "m_TruthSpectral2", "m_CurSpectral2",
    ];

    /// <summary>
    /// The spread copies GaugeMembers while this field initialises; placed above it, the spread
    /// would meet null and type initialisation would throw.
    /// </summary>
    private static readonly string[] CureAndAttackGaugeMembers =
    [
        .. GaugeMembers, "ItemRoot1", "ItemRoot2", "Spectral1ItemList", "Spectral2ItemList", "Spectral1AddAnimList", "Spectral2AddAnimList",
        "Spectral1DelAnimList", "Spectral2DelAnimList", "Spectral1BuffAnimList", "Spectral2BuffAnimList", "Spectral1AnimStateList",
        "Spectral2AnimStateList", "m_Anim1State", "m_Anim2State", "m_IsCountdownTreat", "m_MaxTimeTreat", "m_CountdownTreat",
        "m_IsCountdownAttack", "m_MaxTimeAttack", "m_CountdownAttack", "SetTreatCountdown", "SetAttackCountdown", "SetTreatOpenCountdown",
        "SetAttackOpenCountdown", "SetTreatBuffAnim", "SetAttackBuffAnim",
    ];

    /// <summary>
    /// Holds the 21 shared names followed by 15 of its own, 36 in total.
    /// </summary>
    private static readonly string[] DoubleBarGaugeMembers =
    [
        .. GaugeMembers, "ItemRoot", "Progress1", "MaxAnim1", "AddAnim1", "DelAnim1", "Progress2", "MaxAnim2", "AddAnim2", "DelAnim2",
        "fillTween1", "fillTween2", "tween1", "tween2", "m_lastRatio1", "m_lastRatio2",
    ];

    /// <summary>
    /// Only the request entry sets Constructible, and the two gauges pass null where the others
    /// pass their type's name.
    /// </summary>
    public static IReadOnlyList<LuaBinding> Catalogue { get; } =
    [
        new(typeof(SystemConstConfigs), nameof(SystemConstConfigs)),
        new(typeof(GetTargetTeamInfoReq), nameof(GetTargetTeamInfoReq), TargetTeamQueryMembers) { Constructible = true },
        new(typeof(WorldItemChecker), nameof(WorldItemChecker), HudAnchorMembers),
        new(typeof(E_AnchorPresets), nameof(E_AnchorPresets)),
        new(typeof(UiOr3D), nameof(UiOr3D)),
        new(typeof(PivotPos), nameof(PivotPos)),
        new(typeof(JobSpectralUI40), null, CureAndAttackGaugeMembers),
        new(typeof(JobSpectralUI50), null, DoubleBarGaugeMembers),
    ];
}
