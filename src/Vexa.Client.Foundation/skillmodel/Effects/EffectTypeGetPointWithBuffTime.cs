namespace SkillEditor;

/// <summary>A point that turns around the owner with the buff's time.</summary>
public sealed class EffectTypeGetPointWithBuffTime : BaseEffectType
{
    public int StartRot;

    public int RotSpeed;

    public int Distance;

    public OutputKey OutputKey = new();
}
