/*
 * Holds an effect's asset name and path, control flags and clip timing, as the nested fxJson of
 * EffectTypeHitEffect.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class FXJson
{
    public string? EffectName;

    public string? EffectPath;

    public int FxDuration;

    public bool IsCameraImpulse;

    public bool IsCamaeraOffset;

    public bool ControlActivation;

    /// <summary>
    /// Mixed casing matters: postPlayback, config and clipCaps are serialized as spelled.
    /// </summary>
    public int postPlayback;

    public bool ControlPlayableDirectors;

    public bool ControlParticleSystems;

    public bool ControlTimeControl;

    public bool ControlChildren;

    public uint RandomSpeed;

    public SpecEffect? config = new();

    public int Start;

    public int End;

    public int Duration;

    public int ClipIn;

    public int clipCaps;

    public int Index;

    /// <summary>
    /// Starts at 1 so a new instance keeps normal speed.
    /// </summary>
    public double SpeedMultiplier = 1;
}
