namespace VexaProject.Module;

/// <summary>An open tutorial flag: the task hand-in or map exit that finishes it and the tutorials that belong to it.</summary>
public sealed class TutorialFlagEntry(int flagIndex, uint taskID, uint mapID)
{
    public int FlagIndex { get; } = flagIndex;

    public uint TaskID { get; } = taskID;

    public uint MapID { get; } = mapID;

    public List<int> Tutorials { get; } = [];
}
