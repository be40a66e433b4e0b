namespace Vexa.Client.Views;

/// <summary>
/// How the animation of one kind of unit view differs from the others; everything else is the same in all five.
/// </summary>
public sealed record VitalAnimKind
{
    public static readonly VitalAnimKind Hero = new()
    {
        LogFlag = "[ViewVitalAnim]",
        PlaysWeaponRetraction = true,
        LoadsRequestAssetPath = true,
        LogsMissingClip = true,
        HurtRestarts = false,
        RestartsOnPlayingClip = true,
        BackToIdleRechoosesMovement = true,
        PublishesStateChange = true,
    };

    public static readonly VitalAnimKind GameNpc = new()
    {
        LogFlag = "[ViewVitalGameNPCAnim]",
        NoHandleLogFlag = "[ViewVitalAnim]",
        PerformanceUsesRequestName = true,
        HasDefaultIdle = true,
        EndCallbackBeforeTimeCheck = true,
    };

    public static readonly VitalAnimKind Monster = new() { LogFlag = "[ViewVitalMonsterAnim]", RepeatForbidsReturnToIdle = true };

    public static readonly VitalAnimKind Partner = new() { LogFlag = "[ViewVitalPartnerAnim]", NoHandleLogFlag = "[ViewVitalAnim]" };

    public static readonly VitalAnimKind Summon = new() { LogFlag = "[ViewVitalSummonAnim]", IsSummon = true, StandCountResetsOnSkillOnly = true };

    /// <summary>Prefix of the view's warnings.</summary>
    public string LogFlag { get; init; } = "[ViewVitalAnim]";

    /// <summary>Prefix of the "no handle" warning, when it differs from <see cref="LogFlag"/>.</summary>
    public string? NoHandleLogFlag { get; init; }

    public bool PlaysWeaponRetraction { get; init; }

    /// <summary>Interaction and common-skill clips load by the request's asset path, not by name from the unit's folder.</summary>
    public bool LoadsRequestAssetPath { get; init; }

    /// <summary>Performance plays the request's clip name (elsewhere none).</summary>
    public bool PerformanceUsesRequestName { get; init; }

    /// <summary>A set default idle clip comes before the row's and the overrides' idle clips.</summary>
    public bool HasDefaultIdle { get; init; }

    /// <summary>The end callback of an arrived clip runs before the request-time check, so also for stale clips.</summary>
    public bool EndCallbackBeforeTimeCheck { get; init; }

    public bool LogsMissingClip { get; init; }

    /// <summary>Hurt restarts its clip unless it comes during a common skill clip.</summary>
    public bool HurtRestarts { get; init; } = true;

    /// <summary>The same sub-state applied twice in a row keeps the earlier pending state from returning to idle.</summary>
    public bool RepeatForbidsReturnToIdle { get; init; }

    /// <summary>Only common skill clips reset the stand-by count (elsewhere every sub-state but StandBy and Idle).</summary>
    public bool StandCountResetsOnSkillOnly { get; init; }

    /// <summary>The same skill clip restarts when the current player state plays it (elsewhere: when the player holds a state for its key).</summary>
    public bool RestartsOnPlayingClip { get; init; }

    /// <summary>Back at idle the entity re-chooses its movement state (elsewhere it is forced into Idle).</summary>
    public bool BackToIdleRechoosesMovement { get; init; }

    public bool PublishesStateChange { get; init; }

    /// <summary>Binds its animation only when its data has a model, and sets its idle hook then.</summary>
    public bool IsSummon { get; init; }
}
