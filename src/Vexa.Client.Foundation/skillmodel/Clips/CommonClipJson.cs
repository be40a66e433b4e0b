namespace SkillEditor;

/// <summary>The timing every presentation clip of a stage has, in milliseconds from the stage's start.</summary>
public class CommonClipJson
{
    public int Start;

    public int End;

    public int Duration;

    public int ClipIn;

    public int clipCaps;

    public int Index;

    public double SpeedMultiplier = 1;
}
