namespace Vexa.Client.Tasks.Tutorial;

/// <summary>One saved tutorial flag: retired or not, and the task hand-in or map exit that finishes its steps.</summary>
public sealed class TutorialFlagItem
{
    public bool Delete;
    public string? FlagName;
    public uint TaskID;
    public uint MapID;
}
