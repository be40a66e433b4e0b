namespace SkillEditor;

/// <summary>The CastMethodType values of the skill documents, in the order of their drop-down list.</summary>
public enum CastMethodType
{
    /// <summary>cast on press; release does nothing</summary>
    DirectCast = 0,
    /// <summary>press does nothing; cast on release</summary>
    DirectCastOnLoosen = 1,
    /// <summary>press to aim, cast on release</summary>
    WheelCast = 2,
    /// <summary>charge and cast, with the wheel shown while charging</summary>
    GatherWheelCast = 3,
    /// <summary>charge and cast, without the wheel while charging</summary>
    GatherWheelCastNoIndicator = 4,
}
