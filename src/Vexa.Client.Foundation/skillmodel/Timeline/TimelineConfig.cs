namespace SkillEditor;

/// <summary>The three groups of the editor's timeline of one document.</summary>
public sealed class TimelineConfig
{
    public NormalGroupConfig NormalGroup = new();

    public BulletGroupConfig BulletGroup = new();

    public OtherGroupConfig OtherGroup = new();
}
