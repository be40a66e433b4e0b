/*
 * Exposes an animation request through get-only properties, plus a current AnimAndCondition that
 * callers may set, also to null; the paths and the name can be null, so a reader must handle their
 * absence.
 */
using SkillEditor;
using Vexa.Client.Skills;
using VexaProjectDef;

namespace Vexa.Client.Views;

/// <summary>An animation request as a unit's view reads it.</summary>
public interface I_AnimParam
{
    string? AnimationPath { get; }

    bool Loop { get; }

    float Speed { get; }

    float StartTime { get; }

    bool UseLastStateTimeAsStartTime { get; }

    string Key { get; }

    E_StageType AnimType { get; }

    List<AnimAndCondition>? AnimatorSp { get; }

    int FadeInTime { get; }

    void SetCurAnimAndCondition(AnimAndCondition? value);

    string? GetCurAnimationPath(AvatarDataCell? avatar);

    string? GetCurAnimationName();

    void CopyTo(AnimParam clone);
}
