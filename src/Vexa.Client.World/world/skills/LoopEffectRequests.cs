using System.Globalization;
using SkillEditor;
using Vexa.Client.Views;

namespace Vexa.Client.Skills;

/// <summary>
/// The start and stop requests of a run's loop effects, each under the run's runtime id. Buffs and passive skills
/// add the effect's index to that key; a bullet's loop effects all share one key, the effect itself telling them
/// apart in the view.
/// </summary>
public sealed class LoopEffectRequests(bool keyPerEffect = true)
{
    private readonly FxParam _fxParam = new();

    /// <summary>One request per effect of the list, in order, absent ones skipped; nothing without a receiver.</summary>
    public void Send(IReadOnlyList<FXJson?>? loopEffects, ulong runtimeId, ulong builderId, ulong ownerId, Action<FxParam>? receiver)
    {
        if (loopEffects is null || receiver is null)
        {
            return;
        }

        for (int i = 0; i < loopEffects.Count; i++)
        {
            if (loopEffects[i] is { } clip)
            {
                _fxParam.InitWithFxJson(clip, builderId, ownerId);
                _fxParam.SetExtralKey(keyPerEffect
                    ? string.Format(CultureInfo.InvariantCulture, "{0}_loopEffectFx_{1}", runtimeId, i)
                    : string.Format(CultureInfo.InvariantCulture, "{0}_loopEffectFx", runtimeId));
                receiver(_fxParam);
            }
        }
    }
}
