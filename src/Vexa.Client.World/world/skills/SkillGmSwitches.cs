namespace Vexa.Client.Skills;

/// <summary>
/// The developer switches the skill runtime reads, by name; the GM tools plug their flag store in when they first
/// exist, and until then every switch is off.
/// </summary>
public static class SkillGmSwitches
{
    /// <summary>Casts are only sent, not started on the client before the server answers.</summary>
    public const string ClosePrePlaySkill = "ClosePrePlaySkill";

    public static Func<string, bool> IsOpen { get; set; } = _ => false;
}
