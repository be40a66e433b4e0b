namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The tutorial flags; a flag's index is its place in <see cref="Flags"/>, and index 0 is never a flag.</summary>
public sealed class TutorialFlagConfig
{
    public const string Address = "config/guide/tutorialflagconfig";

    public List<TutorialFlagItem> Flags = [];

    /// <summary>The index of the first flag of that name; −1 when none has it.</summary>
    public int GetIndex(string? flagName) => Flags.FindIndex(flag => flag.FlagName == flagName);
}
