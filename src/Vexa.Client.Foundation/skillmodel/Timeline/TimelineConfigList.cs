namespace SkillEditor;

/// <summary>The editor's timeline layout per document kind.</summary>
public sealed class TimelineConfigList
{
    public TimelineConfig? SkillConfig;

    public TimelineConfig? BuffConfig;

    public TimelineConfig? BulletConfig;

    public TimelineConfig? PassiveConfig;
}
