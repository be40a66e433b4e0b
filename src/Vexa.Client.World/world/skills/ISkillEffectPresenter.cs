using System.Numerics;
using SkillEditor;
using Vexa.Client.Views;

namespace Vexa.Client.Skills;

/// <summary>Where the skill runtime's scene effects and warning rings are shown; the effect service plugs in.</summary>
public interface ISkillEffectPresenter
{
    /// <summary>Whether an effect started that many milliseconds ago is still worth playing.</summary>
    bool CheckEffectNeedPlay(FXJson fxJson, int startTime);

    /// <summary>
    /// An actor effect by its full name at a world position and rotation (Euler degrees), following nothing, not
    /// looped, at the request's scale, play time, start time and hide flag.
    /// </summary>
    void PlayEnvFx(string effectName, Vector3 position, Vector3 rotation, FxParam request);

    /// <summary>One warning ring of a hit area, shown for its forewarn time from the start time.</summary>
    void ShowWarning(string ringName, Vector3 position, int serverAngle, EffectTypeCollisionBox box, int startTime);
}
