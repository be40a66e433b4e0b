using System.Globalization;
using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Client.World;

/// <summary>
/// A unit flown as a projectile: thrown on an arc, launched after a target, or along a Bezier curve. The unit's view
/// flies the model through the unit's flight hooks; the unit moves and turns on the client until the flight ends.
/// </summary>
internal sealed class UnitProjectileFlights
{
    private readonly NPCEntityBase _unit;
    private readonly Action _beginFlight;
    private readonly Action _endFlight;
    private readonly Action _endTrackedFlight;

    /// <param name="unit">the flown unit, whose flight hooks its view binds</param>
    /// <param name="beginFlight">marks the unit as moving and turning on the client</param>
    /// <param name="endFlight">gives the unit back to the server's positions; the flights' completion</param>
    public UnitProjectileFlights(NPCEntityBase unit, Action beginFlight, Action endFlight)
    {
        _unit = unit;
        _beginFlight = beginFlight;
        _endFlight = endFlight;
        _endTrackedFlight = () =>
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[Track-Bullet] 模拟运动结束后, position: {0} , serverPos: {1}", _unit.Position(), _unit.ServerPosition));
            _endFlight();
        };
    }

    public void HandleServerThrow(I_EffectParam effectParam, BaseBlackBoard blackBoard, int stageRecoverTime)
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
        Throw(start, end, throwBullet.MaxHight / 100f, stageRecoverTime / 1000f);
    }

    /// <summary>Flies from start to end at the unit's speed; nothing when the flight is already over or the unit cannot move.</summary>
    public void Throw(Vector3 start, Vector3 end, float maxHight, float startTime)
    {
        var speed = _unit.Speed;
        if (speed <= 0)
        {
            return;
        }

        var total = Vector3.Distance(start, end) / speed;
        if (startTime >= total)
        {
            return;
        }

        _beginFlight();
        var velocity = new Vector3((end.X - start.X) / total, 0, (end.Z - start.Z) / total);
        _unit.ActionOnPlayThrowBullet?.Invoke(total, maxHight, startTime, velocity, _endFlight);
    }

    public void HandleServerLaunch(I_EffectParam effectParam, BaseBlackBoard blackBoard)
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

        Launch(targets[0], launch.ToTargetHangPoint, _unit.Speed, false);
    }

    public void Launch(ulong targetEntityID, HangPoint hangPoint, float speed, bool isTargetDie2Stop)
    {
        _beginFlight();
        _unit.ActionOnPlayTrackingBullet?.Invoke(targetEntityID, hangPoint, speed, isTargetDie2Stop, _endTrackedFlight);
    }

    /// <summary>Flies to the target's position; without a target (or one no longer in the world) to the centre position, else to zero.</summary>
    public void HandleServerBezier(I_EffectParam effectParam, BaseBlackBoard blackBoard)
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
        _beginFlight();
        _unit.ActionOnPlayBezierBullet?.Invoke(target, position, bezier, _endFlight);
    }
}
