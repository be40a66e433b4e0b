namespace SkillEditor;

/// <summary>The editor's timeline queries; the game plays no editor timeline, so they find nothing.</summary>
public static class TimelineTools
{
    public static (List<object> Before, List<object> After) GetCurTimelineClips(GetTrackType type, double time) => ([], []);
}
