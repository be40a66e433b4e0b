namespace SkillEditor;

/// <summary>Which clips of the editor's timeline are collected.</summary>
public enum GetTrackType
{
    AllTracks = 0,
    Before = 1,
    After = 2,
}
