using System.Globalization;
using SkillEditor;
using Vexa.Client.Views;

namespace Vexa.Client.Skills;

/// <summary>
/// The start and stop requests of a run's loop effects. Each effect goes under the run's runtime id and its own
/// index, so a stop reaches the one effect it names and not every loop effect of the run.
/// </summary>
public sealed class LoopEffectRequests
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
                _fxParam.SetExtralKey(string.Format(CultureInfo.InvariantCulture, "{0}_loopEffectFx_{1}", runtimeId, i));
                receiver(_fxParam);
            }
        }
    }
}
