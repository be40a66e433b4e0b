namespace SkillEditor;

/// <summary>A particle-effect clip, or a camera impulse or camera offset named by the effect name.</summary>
public sealed class FXJson : CommonClipJson
{
    public string? EffectName;

    public string? EffectPath;

    public int FxDuration;

    public bool IsCameraImpulse;

    public bool IsCamaeraOffset;

    public bool ControlActivation;

    public int postPlayback;

    public bool ControlTimelinePlayers;

    public bool ControlParticleSystems;

    public bool ControlTimeControl;

    public bool ControlChildren;

    public uint RandomSpeed;

    public SpecEffect config = new();
}
