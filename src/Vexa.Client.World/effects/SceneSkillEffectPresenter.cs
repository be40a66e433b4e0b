/*
 * Forwards skill effect requests to the shared LocalFxManager and keeps no state of its own;
 * warning rings are set up in a callback that the ring pool invokes.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProjectDef;

namespace VexaProject.Service.LocalDynamic;

/// <summary>Shows skill effects and warning rings through the effect service.</summary>
public sealed class SceneSkillEffectPresenter : ISkillEffectPresenter
{
    public bool CheckEffectNeedPlay(FXJson fxJson, int startTime) => LocalFxManager.Instance.CheckEffectNeedPlay(fxJson, startTime);

    public void PlayEnvFx(string effectName, Vector3 position, Vector3 rotation, FxParam request) =>
        LocalFxManager.Instance.AddEnvEffectAsync(effectName, position, rotation, LocalEffectTags.ActorFx, request.scaleXYZ, request.playTime,
            startTime: request.startTime, isFollowBuilderHide: request.isFollowOwnerHide);

    public void ShowWarning(string ringName, Vector3 position, int serverAngle, EffectTypeCollisionBox box, int startTime) =>
        LocalFxManager.Instance.Rings.GetWarningRingEffect(ringName, ring =>
        {
            // An idle pooled ring gets here during the call, a new one only once its template has
            // loaded. Position and yaw come first because Init activates the ring; Init does
            // nothing unless the start lies before the end.
            ring.Transform.Position = position;
            ring.Transform.LocalEulerAngles = new Vector3(0, EntityAngles.ViewYawOf(EntityAngles.DirectionOf(serverAngle)), 0);
            ring.Init(box.Shape, startTime / 1000f, box.ForewarnTime / 1000f);
        });
}
