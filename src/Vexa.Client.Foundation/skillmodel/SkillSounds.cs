namespace SkillEditor;

/// <summary>
/// The editor's sound index as the effect records see it. The index is read by the editor's utilities, which sit
/// above the skill model and plug their operations in at start-up; until then no sound is offered or found.
/// </summary>
public static class SkillSounds
{
    /// <summary>The event paths to choose a sound from.</summary>
    public static Func<List<string>> Paths { get; set; } = static () => [];

    /// <summary>The id and name of the event of a path; (0, "") when none has it.</summary>
    public static Func<string, (uint Id, string Name)> EventOf { get; set; } = static _ => (0, string.Empty);
}
