using System.Numerics;
using SkillEditor;
using Vexa.Client.Views;

namespace Vexa.Client.Skills;

/// <summary>Where the skill runtime's scene effects and warning rings are shown; the effect service plugs in.</summary>
public interface ISkillEffectPresenter
{
    /// <summary>Whether an effect started that many milliseconds ago is still worth playing.</summary>
    bool CheckEffectNeedPlay(FXJson fxJson, int startTime);

    /// <summary>A scene effect at a position facing a server angle, from the builder's avatar effects folder.</summary>
    void PlayFxAtPoint(FxParam request, Vector3 position, int serverAngle);

    /// <summary>One warning ring of a hit area, shown for its forewarn time from the start time.</summary>
    void ShowWarning(string ringName, Vector3 position, int serverAngle, EffectTypeCollisionBox box, int startTime);
}
