/*
 * Forwards skill visuals to LocalFxManager, turning server angles into view yaw and building the
 * effect's path on the way. Effects and rings are both obtained through the manager, and a ring is
 * placed only in the callback that receives it.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace VexaProject.Service.LocalDynamic;

/// <summary>Shows skill effects and warning rings through the effect service.</summary>
public sealed class SceneSkillEffectPresenter : ISkillEffectPresenter
{
    public bool CheckEffectNeedPlay(FXJson fxJson, int startTime) => LocalFxManager.Instance.CheckEffectNeedPlay(fxJson, startTime);

    public void PlayFxAtPoint(FxParam request, Vector3 position, int serverAngle)
    {
        // A missing builder or an empty folder leaves the request's path as it is; otherwise
        // folder "a/b" and effect "c" give "a/b/c".
        var folder = GameManager.Instance.GetEntityAvatarById(request.builderID)?.EffectsPath ?? string.Empty;
        var path = string.IsNullOrEmpty(folder) ? request.effectPath ?? string.Empty : folder + "/" + request.effectPath;
        var yaw = new Vector3(0, EntityAngles.ViewYawOf(EntityAngles.DirectionOf(serverAngle)), 0);
        LocalFxManager.Instance.AddEnvEffectAsync(path, position, yaw, default, request.scaleXYZ, startTime: request.startTime);
    }

    public void ShowWarning(string ringName, Vector3 position, int serverAngle, EffectTypeCollisionBox box, int startTime) =>
        LocalFxManager.Instance.Rings.GetWarningRingEffect(ringName, ring =>
        {
            ring.Transform.Position = position;
            ring.Transform.LocalEulerAngles = new Vector3(0, EntityAngles.ViewYawOf(EntityAngles.DirectionOf(serverAngle)), 0);
            // Ring times go from milliseconds to seconds, so 1500 becomes 1.5.
            ring.Init(box.Shape, startTime / 1000f, box.ForewarnTime / 1000f);
        });
}
