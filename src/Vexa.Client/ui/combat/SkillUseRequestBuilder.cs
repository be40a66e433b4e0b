/*
 * Turns one skill press into a SkillUseReq, or into an outcome that tells the caller why there is
 * none. Build works out a fallback facing, asks ChooseTarget for a target, lets AimAtObject
 * replace or refuse it for object skills, then picks the angle and ground point with AimPoint. The
 * steps append nodes to one shared list, which is copied into the request's BlackList only at the
 * end. That list and the other fields are never reset, so a builder serves a single Build call.
 */
using System.Numerics;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// Builds one skill use request from the aim of a press: the facing to fall back on, the target to lock, and the
/// direction, aim point and target nodes that the skill's input kind carries.
/// </summary>
internal sealed class SkillUseRequestBuilder(SkillComponent input, SkillWheelInfo config, NPCEntityBase self, NPCEntityBase host)
{
    public enum Outcome
    {
        /// <summary>A request to send.</summary>
        Built,

        /// <summary>Nothing to send, and the press keeps its skill.</summary>
        Abandoned,

        /// <summary>Nothing to send; a tip said why.</summary>
        Refused,
    }

    private readonly List<BlackBoardNode> _nodes = [];
    /// <summary>
    /// Set once an object skill has taken charge of its own target node, so that Build does not
    /// append a second one.
    /// </summary>
    private bool _targetAdded;
    /// <summary>
    /// The last angle put in the nodes; stays null for an input kind that adds none, hence the
    /// fallback where it is read.
    /// </summary>
    private int? _rota;

    public SkillUseReq? Build(int skillId, Vector3 direction, out Outcome outcome)
    {
        // A zero direction means the press was not aimed, which is what selects the fallbacks
        // below.
        bool aimed = !SkillComponent.IsZero(direction);
        var facing = SkillComponent.Normalized(SkillComponent.Flat(self.M_EntityAnglesDir));
        if (config.SkillInputType == SkillInputType.DirInput && !aimed)
        {
            // An unaimed direction skill follows the current movement; standing still, or having
            // no controller, gives zero and falls through to the stored start direction.
            facing = SkillComponent.Normalized(input.m_entityCtrl?.MoveDirection ?? Vector3.Zero);
            if (SkillComponent.IsZero(facing))
            {
                facing = input.M_UserSkillStartAngleDir;
            }
        }
        if (aimed)
        {
            direction = SkillComponent.ToWorld(direction);
        }
        int angle = SkillComponent.AngleOf(facing);
        var start = host.Position();
        var request = new SkillUseReq { SkillID = skillId, Pos = start.ToProto(), Rot = self.ServerAngles };
        // Radius is configured in hundredths of a world unit: 600 gives a reach of 6, and a
        // missing range gives 0.
        float reach = (config.WheelRange?.MaxRadius ?? 0) / 100f;
        var target = ChooseTarget(reach, out bool newlyFound);

        switch (config.SkillInputType)
        {
            // This must come before any node is added or target switched, since the press is kept
            // and nothing may have changed.
            case SkillInputType.PosInput when config.CastMethod == CastMethodType.WheelCast && target is null && !aimed:
                outcome = Outcome.Abandoned;
                return null;
            case SkillInputType.ObjInput:
                if (!AimAtObject(direction, aimed, reach, ref target, ref newlyFound))
                {
                    outcome = Outcome.Refused;
                    return null;
                }
                break;
        }

        bool faceTarget = config.IsAutoTurnToTarget || UnitBattle.Service?.IsAutoBattling == true;
        // Only a target found by this press is handed to the battle service; one that was already
        // the current attack target needs no switch.
        if (newlyFound && target is not null && self.m_playerData?.isMainPlayer == true)
        {
            UnitBattle.Service?.Switch2TargetEnemy(target.EntityId);
        }

        // An aimed direction skill keeps the player's angle even when turning to the target is
        // enabled.
        if (config.SkillInputType == SkillInputType.DirInput && aimed)
        {
            AddRota(SkillComponent.AngleOf(direction));
        }
        else
        {
            if (target is not null && faceTarget)
            {
                angle = AngleTo(self.Position(), target.Position());
            }
            switch (config.SkillInputType)
            {
                case SkillInputType.ObjInput:
                case SkillInputType.DirInput:
                    AddRota(angle);
                    break;
                case SkillInputType.PosInput:
                    var (point, pointAngle) = AimPoint(start, direction, aimed, reach, target, angle);
                    _nodes.Add(input.CoordNode(point, request));
                    AddRota(pointAngle);
                    break;
            }
        }

        if (target is not null)
        {
            request.LockTargetID = target.EntityId;
            if (!_targetAdded)
            {
                _nodes.Add(SkillComponent.TargetNode(target.EntityId));
            }
        }
        else
        {
            // Without a target, the rotation set at creation is replaced: by the angle in the
            // nodes for an auto-turning gather wheel, otherwise by the joystick angle, or the
            // server angle if there is no controller.
            request.Rot = config.CastMethod == CastMethodType.GatherWheelCast && config.IsAutoTurnToTarget
                ? _rota ?? angle
                : input.m_entityCtrl?.GetCurLeftJoyStickAngle() ?? self.ServerAngles;
            request.LockTargetID = 0;
        }
        request.BlackList.AddRange(_nodes);
        outcome = Outcome.Built;
        return request;
    }

    /// <summary>
    /// Whole degrees from +X towards +Z, ignoring height and truncated towards zero: an offset of X
    /// 2, Z 1 is 26.56 and returns 26.
    /// </summary>
    private static int AngleTo(Vector3 from, Vector3 to) => (int)(Math.Atan2(to.Z - from.Z, to.X - from.X) * 57.295780181884766);

    private void AddRota(int angle)
    {
        _rota = angle;
        _nodes.Add(SkillComponent.IntNode(SkillComponent.InputRota, angle));
    }

    // The current attack target while it is in reach, else the nearest unit to a held button; null without either.
    private AOIEntityObject? ChooseTarget(float reach, out bool newlyFound)
    {
        newlyFound = false;
        bool byObject = config.SkillInputType == SkillInputType.ObjInput;
        if (self.m_playerData?.isMainPlayer == true && input.CurrentAttackTarget is { } current
            && EntityFactoryUtils.CheckIsTriggleAOIEntity(current, self.EntityId, self.Faction, input.TargetSelect, true))
        {
            var offset = current.Position() - self.Position();
            float flat = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
            // Except for object skills, the target's own radius extends the reach: with reach 6
            // and radius 0.5, a target 6.4 away on the ground is kept.
            if (flat <= reach + (byObject ? 0f : current.ModelRadius))
            {
                return current;
            }
        }
        if (!input.IsButtonHeld)
        {
            return null;
        }
        // This search takes the configured radius as it is, not the divided reach.
        var nearest = SkillUtils.GetClosestTargetIdByTargets(self.EntityId, self.Faction, self.Position(), config.WheelRange?.MaxRadius ?? 0,
            input.TargetSelect, !byObject, null);
        newlyFound = nearest is not null;
        return nearest;
    }

    // An object skill takes the target in reach when not aimed, else the unit nearest to the caster around the aim point.
    private bool AimAtObject(Vector3 direction, bool aimed, float reach, ref AOIEntityObject? target, ref bool newlyFound)
    {
        _targetAdded = true;
        if (target is { EntityId: not 0 } && !aimed)
        {
            if ((config.WheelRange?.MaxRadius ?? 0) >= 1 && Vector3.Distance(self.Position(), target.Position()) <= reach)
            {
                _nodes.Add(SkillComponent.TargetNode(target.EntityId));
            }
            else
            {
                SkillComponent.BattleTip("UserSkillFailTips1");
            }
            return true;
        }
        // The list belongs to the input component and is reused, so it must be emptied first or
        // old finds would count.
        var found = input.FoundScratch;
        found.Clear();
        if (aimed)
        {
            // The offset scales with the direction's length: length 1 lands at full reach, 0.5 at
            // half. Units are then sought within 1 of that point.
            var aimPoint = self.Position() + new Vector3(direction.X * reach, 0f, direction.Z * reach);
            SkillUtils.GetTargetInCircle(found, self.EntityId, aimPoint, 1f, self.Faction, input.TargetSelect);
        }
        if (!aimed || found.Count == 0)
        {
            SkillComponent.BattleTip("UserSkillFailTips2");
            return false;
        }
        target = SkillUtils.GetClosestTargetId(found, self.Position());
        newlyFound = true;
        _nodes.Add(SkillComponent.TargetNode(target!.EntityId));
        return true;
    }

    // The ground point of a position skill and the angle that goes with it.
    private static (Vector3 Point, int Angle) AimPoint(Vector3 start, Vector3 direction, bool aimed, float reach, AOIEntityObject? target, int angle)
    {
        if (target is { EntityId: not 0 } && !aimed)
        {
            var at = target.Position();
            int toTarget = AngleTo(start, at);
            float dx = at.X - start.X;
            float dz = at.Z - start.Z;
            float distance = Vector3.Distance(start, at);
            if (distance <= reach)
            {
                return (at, toTarget);
            }
            // Beyond reach, the point is pulled back along the line to the target at the start's
            // height: offset X 6, Z 8 with reach 5 gives X 3, Z 4. The threshold avoids dividing
            // by a near-zero distance.
            var step = distance > 1e-5f ? new Vector3(dx / distance, 0f, dz / distance) : Vector3.Zero;
            return (start + reach * step, toTarget);
        }
        if (aimed)
        {
            return (start + new Vector3(direction.X * reach, 0f, direction.Z * reach), SkillComponent.AngleOf(direction));
        }
        // With neither aim nor target, the skill lands at the start position and keeps the
        // fallback facing.
        return (start, angle);
    }
}
