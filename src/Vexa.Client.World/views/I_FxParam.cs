using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>A read-only view of an effect request.</summary>
public interface I_FxParam
{
    string Key { get; }

    string? EffectName { get; }

    string? EffectPath { get; }

    HangPoint HangPoint { get; }

    /// <summary>Seconds; −1 plays until stopped.</summary>
    float PlayTime { get; }

    int StartDelay { get; }

    /// <summary>Milliseconds already elapsed in the effect.</summary>
    int StartTime { get; }

    float SpeedMultiplier { get; }

    bool IsFollowMove { get; }

    bool IsFollowRot { get; }

    bool IsFaceToBuilder { get; }

    bool IsFaceToCamera { get; }

    bool IsChangeCancel { get; }

    bool IsFollowLoop { get; }

    bool IsAdapt { get; }

    /// <summary>The entity id of the effect's builder.</summary>
    ulong BuilderID { get; }

    ulong OwnerID { get; }

    bool Loop { get; }

    bool IsAll { get; }

    Vector3 ScaleXYZ { get; }

    /// <summary>The effect hides when its owner hides.</summary>
    bool IsFollowBuilderHide { get; }

    /// <summary>Metres from the bind point.</summary>
    Vector3 MoveOffset { get; }

    /// <summary>Euler angles in degrees.</summary>
    Vector3 DirectionOffset { get; }

    E_FxScale EFxScale { get; }

    void Reset();
}
