namespace Vexa.Client.Tasks.Tutorial;

/// <summary>The tutorial flags; a flag's index is its place in <see cref="Flags"/>, and index 0 is never a flag.</summary>
public sealed class TutorialFlagConfig
{
    public const string Address = "config/guide/tutorialflagconfig";

    /// <summary>Where the configuration tools keep the list's source.</summary>
    public const string FilePath = "content/Config/Guide/TutorialFlagConfig.json";

    /// <summary>The list the configuration tools work on; the game never fills it.</summary>
    public static TutorialFlagConfig? Instance { get; set; }

    /// <summary>The name the tools show for a flag: "未知" below 1, beyond the list or without a list.</summary>
    public static string NameOf(int index) =>
        index >= 1 && Instance?.Flags is { } flags && index < flags.Count ? flags[index].FlagName ?? string.Empty : "未知";

    public List<TutorialFlagItem> Flags = [];

    /// <summary>The index of the first flag of that name; −1 when none has it.</summary>
    public int GetIndex(string? flagName) => Flags.FindIndex(flag => flag.FlagName == flagName);
}
