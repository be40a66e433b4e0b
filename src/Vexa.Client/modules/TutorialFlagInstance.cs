namespace VexaProject.Module;

/// <summary>One tutorial flag not yet set: the task hand-in or map exit that finishes it, and the tutorials that use it.</summary>
public sealed class TutorialFlagInstance(int flag, uint taskID, uint mapID)
{
    public int Flag { get; } = flag;

    public uint TaskID { get; } = taskID;

    public uint MapID { get; } = mapID;

    /// <summary>The tutorials of this flag, each once.</summary>
    public List<int> Ids { get; } = [];
}
