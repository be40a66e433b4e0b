namespace SkillEditor;

/// <summary>A clip of the editor's bullet-motion track.</summary>
public sealed class MotionJson
{
    public int Start;

    public int End;

    public int Duration;

    public int Index;

    public StageBulletMotion? config;
}
