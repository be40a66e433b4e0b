using System.Globalization;
using System.Numerics;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Client.World;

// The unit itself flown as a projectile: thrown on an arc, launched after a target, or along a Bezier curve. The view
// flies the model; the unit marks itself as moving and turning on the client until the flight ends.
public abstract partial class NPCEntityBase
{
    /// <summary>(total seconds, apex metres, elapsed seconds, horizontal velocity, completion).</summary>
    public Action<float, float, float, Vector3, Action?>? ActionOnPlayThrowBullet;

    /// <summary>(target id, hang point, speed, stop when the target dies, completion).</summary>
    public Action<ulong, HangPoint, float, bool, Action?>? ActionOnPlayTrackingBullet;

    /// <summary>(target id, target position, the curve's parameters, completion).</summary>
    public Action<ulong, Vector3, EffectTypeBezierBullet, Action?>? ActionOnPlayBezierBullet;

    public void HandleServerThrowBullet(I_EffectParam effectParam, BaseBlackBoard blackBoard, int stageRecoverTime)
    {
        if (effectParam.BaseEffect is not EffectTypeThrowBullet throwBullet)
        {
            return;
        }

        var landings = EffectUtils.GetKeyPosArray(throwBullet.TargetPoint.Result, effectParam, blackBoard);
        var starts = EffectUtils.GetKeyPosArray(throwBullet.OutputKey.Result, effectParam, blackBoard);
        if (landings.Count == 0 || starts.Count == 0)
        {
            return;
        }

        var start = starts[0] with { Y = 0 };
        var end = landings[0] with { Y = 0 };
        StartThrowBullet(start, end, throwBullet.MaxHight / 100f, stageRecoverTime / 1000f);
    }

    /// <summary>Flies from start to end at the unit's speed; nothing when the flight is already over or the unit cannot move.</summary>
    public void StartThrowBullet(Vector3 start, Vector3 end, float maxHight, float startTime)
    {
        if (m_speed <= 0)
        {
            return;
        }

        var total = Vector3.Distance(start, end) / m_speed;
        if (startTime >= total)
        {
            return;
        }

        BeginFlight();
        var velocity = new Vector3((end.X - start.X) / total, 0, (end.Z - start.Z) / total);
        ActionOnPlayThrowBullet?.Invoke(total, maxHight, startTime, velocity, EndFlight);
    }

    public void HandleServerPlayLaunchBullet(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        if (effectParam.BaseEffect is not EffectTypeLaunchBullet launch)
        {
            return;
        }

        var targets = EffectUtils.GetKeyTargetArray(launch.ToTarget.Result, effectParam, blackBoard);
        if (targets.Count == 0)
        {
            return;
        }

        StartPlayLaunchBullet(targets[0], launch.ToTargetHangPoint, m_speed, false);
    }

    public void StartPlayLaunchBullet(ulong targetEntityID, HangPoint hangPoint, float speed, bool isTargetDie2Stop)
    {
        BeginFlight();
        ActionOnPlayTrackingBullet?.Invoke(targetEntityID, hangPoint, speed, isTargetDie2Stop, () =>
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[Track-Bullet] 模拟运动结束后, position: {0} , serverPos: {1}", Position(), serverPosition));
            EndFlight();
        });
    }

    /// <summary>Flies to the target's position; without a target (or one no longer in the world) to the centre position, else to zero.</summary>
    public void HandleServerBezierBullet(I_EffectParam effectParam, BaseBlackBoard blackBoard)
    {
        if (effectParam.BaseEffect is not EffectTypeBezierBullet bezier)
        {
            return;
        }

        var targets = EffectUtils.GetKeyTargetArray(bezier.InputKey.Result, effectParam, blackBoard);
        var target = targets.Count > 0 ? targets[0] : 0;
        var position = target != 0 && GameManager.Instance.GetEntityCtr(target)?.M_Curr is { } entity
            ? entity.Position()
            : EffectUtils.GetSingleCenterPos(effectParam, bezier.SingleCenterPos, blackBoard) ?? Vector3.Zero;
        BeginFlight();
        ActionOnPlayBezierBullet?.Invoke(target, position, bezier, EndFlight);
    }

    public bool HandleClientCreateBullet() => true;

    public bool HandleClientSetBulletTargetPos() => true;

    public bool HandleClientBreakCurRuntimeInBullet() => true;

    private void BeginFlight()
    {
        isSimulateMove = true;
        isSimulateRotation = true;
    }

    // The unit follows the server again once it landed, standing at the server's last position.
    private void EndFlight()
    {
        isSimulateMove = false;
        isSimulateRotation = false;
        MoveByServerNew(serverPosition, ServerForce: true, isBorn: false);
    }
}
