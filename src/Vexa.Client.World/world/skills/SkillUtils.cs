using System.Numerics;
using Google.Protobuf.Collections;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Game.Skill.Utils;

/// <summary>
/// Target searches of skills over the current units of the world's entity controllers, in the controllers' order:
/// by shape, by reach, the closest by line or by path; and the rotations and relations skills read.
/// </summary>
public static class SkillUtils
{
    /// <summary>The measure of a walk no path reaches.</summary>
    public const float NoPathMeasure = 99999;

    public const string InputRotaKey = "InputRota";

    private const string RepeatedEntityWarning = "SkillUtils GetTriggleEntitys currentTriggetNtts have equal AOIEntity,,error!!!";

    private static readonly NavPath ScratchPath = new();

    /// <summary>Appends the units of the relation the shape holds; a unit already listed is logged and skipped.</summary>
    public static void GetTriggleEntitys<TShape>(List<AOIEntityObject> list, ulong builderId, int faction, SelectType selectType, in TShape shape)
        where TShape : struct, ISkillShapeTest
    {
        var controllers = GameManager.Instance.M_listEntityCtrl;
        for (int i = 0; i < controllers.Count; i++)
        {
            if (controllers[i].M_Curr is not { } unit || !EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, builderId, faction, selectType, true) || !shape.Contains(unit))
            {
                continue;
            }
            if (list.Contains(unit))
            {
                Debuger.LogWarning(RepeatedEntityWarning);
                continue;
            }
            list.Add(unit);
        }
    }

    /// <summary>
    /// Appends one hit entry per unit of the relation the shape holds; the walk stops, after a unit of the relation,
    /// once the list holds the maximum count, so a maximum of 0 or less still lets the first hit in.
    /// </summary>
    public static void GetTriggleEntitys<TShape>(RepeatedField<SkillTarData> hits, ulong builderId, int faction, SelectType selectType, bool isSettleHit, int maxCount,
        in TShape shape) where TShape : struct, ISkillShapeTest
    {
        var controllers = GameManager.Instance.M_listEntityCtrl;
        for (int i = 0; i < controllers.Count; i++)
        {
            if (controllers[i].M_Curr is not { } unit || !EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, builderId, faction, selectType, true))
            {
                continue;
            }
            if (shape.Contains(unit))
            {
                hits.Add(new SkillTarData { TarID = unit.EntityId, IsHited = isSettleHit });
            }
            if (hits.Count >= maxCount)
            {
                return;
            }
        }
    }

    /// <summary>Appends the units of the relation strictly inside <paramref name="radius"/> metres of the centre.</summary>
    public static void GetTargetInCircle(List<AOIEntityObject> into, ulong casterId, Vector3 center, float radius, int faction, SelectType selectType) =>
        GetTriggleEntitys(into, casterId, faction, selectType, new CircleShapeTest(center, radius));

    public static void GetTargetInCircle(RepeatedField<SkillTarData> hits, ulong builderId, int faction, SelectType selectType, bool isSettleHit, int maxCount,
        Vector3 center, float radius) =>
        GetTriggleEntitys(hits, builderId, faction, selectType, isSettleHit, maxCount, new CircleShapeTest(center, radius));

    /// <summary>The circle widened by each unit's model radius.</summary>
    public static void GetTargetInCircle2(List<AOIEntityObject> into, ulong builderId, int faction, SelectType selectType, Vector3 center, float radius) =>
        GetTriggleEntitys(into, builderId, faction, selectType, new ModelRadiusCircleShapeTest(center, radius));

    public static void GetTargetInFan(List<AOIEntityObject> into, ulong builderId, int faction, SelectType selectType, Vector3 center, Vector3 direction,
        float halfAngle, float radius) =>
        GetTriggleEntitys(into, builderId, faction, selectType, new FanShapeTest(center, direction, halfAngle, radius));

    public static void GetTargetInFan(RepeatedField<SkillTarData> hits, ulong builderId, int faction, SelectType selectType, bool isSettleHit, int maxCount,
        Vector3 center, Vector3 direction, float halfAngle, float radius) =>
        GetTriggleEntitys(hits, builderId, faction, selectType, isSettleHit, maxCount, new FanShapeTest(center, direction, halfAngle, radius));

    public static void GetTargetInRingFan(List<AOIEntityObject> into, ulong builderId, int faction, SelectType selectType, Vector3 center, Vector3 direction,
        float halfAngle, float outerRadius, float innerRadius) =>
        GetTriggleEntitys(into, builderId, faction, selectType, new FanShapeTest(center, direction, halfAngle, outerRadius, innerRadius));

    public static void GetTargetInRingFan(RepeatedField<SkillTarData> hits, ulong builderId, int faction, SelectType selectType, bool isSettleHit, int maxCount,
        Vector3 center, Vector3 direction, float halfAngle, float outerRadius, float innerRadius) =>
        GetTriggleEntitys(hits, builderId, faction, selectType, isSettleHit, maxCount, new FanShapeTest(center, direction, halfAngle, outerRadius, innerRadius));

    public static void GetTargetInRectangle(List<AOIEntityObject> into, ulong builderId, int faction, SelectType selectType, Vector3 start, Vector3 direction,
        Vector3 right, float length, float width) =>
        GetTriggleEntitys(into, builderId, faction, selectType, new RectangleShapeTest(start, direction, right, length, width));

    public static void GetTargetInRectangle(RepeatedField<SkillTarData> hits, ulong builderId, int faction, SelectType selectType, bool isSettleHit, int maxCount,
        Vector3 start, Vector3 direction, Vector3 right, float length, float width) =>
        GetTriggleEntitys(hits, builderId, faction, selectType, isSettleHit, maxCount, new RectangleShapeTest(start, direction, right, length, width));

    /// <summary>The units of the relation within the maximum radius (centimetres), widened by their model radius when asked.</summary>
    public static List<AOIEntityObject> GetTargetInMaxRadius(ulong builderId, int faction, Vector3 position, int maxRadiusCm, SelectType selectType, bool addModelRadius)
    {
        var found = new List<AOIEntityObject>();
        float radius = maxRadiusCm / 100f;
        if (addModelRadius)
        {
            GetTargetInCircle2(found, builderId, faction, selectType, position, radius);
        }
        else
        {
            GetTargetInCircle(found, builderId, position, radius, faction, selectType);
        }
        return found;
    }

    /// <summary>The units inside a skill's aiming shape at the centre, facing the server angle; shapes that aim no area find nobody.</summary>
    public static List<AOIEntityObject> GetTargetInWheelCfg(ulong builderId, int faction, Vector3 center, int serverAngle, ShapeSerialize shape, SelectType selectType)
    {
        var found = new List<AOIEntityObject>();
        var direction = SkillShapeMath.AngleToDirection(serverAngle);
        switch (shape.ShapeType)
        {
            case Shape.Round:
                GetTargetInCircle(found, builderId, center, shape.Round.Radius / 100f, faction, selectType);
                break;
            case Shape.HollowCircle:
                GetTargetInCircle(found, builderId, center, shape.HollowCircle.MinRadius / 100f, faction, selectType);
                break;
            case Shape.Sector:
                GetTargetInFan(found, builderId, faction, selectType, center, direction, shape.Sector.Angle, shape.Sector.Radius / 100f);
                break;
            case Shape.RingFan:
                GetTargetInRingFan(found, builderId, faction, selectType, center, direction, shape.RingFan.Angle, shape.RingFan.MaxRadius / 100f, shape.RingFan.MinRadius / 100f);
                break;
            case Shape.Rect:
                GetTargetInRectangle(found, builderId, faction, selectType, center, direction, SkillShapeMath.RightOf(direction), shape.Rect.Length / 100f, shape.Rect.Width / 100f);
                break;
            case Shape.Arrow:
                GetTargetInRectangle(found, builderId, faction, selectType, center, direction, SkillShapeMath.RightOf(direction), shape.Arrow.Length / 100f, shape.Arrow.Width / 100f);
                break;
        }
        return found;
    }

    /// <summary>The unit of the list nearest in a straight line (the first wins a tie), or null.</summary>
    public static NPCEntityBase? GetClosestTargetId(IReadOnlyList<AOIEntityObject> list, Vector3 position) =>
        Closest(list, unit => Vector3.Distance(unit.Position(), position));

    /// <summary>The unit of the list with the shortest walk from the position (the first wins a tie), or null.</summary>
    public static NPCEntityBase? GetClosestTargetIdByFindPath(IReadOnlyList<AOIEntityObject> list, Vector3 position) =>
        Closest(list, unit => PathMeasure(position, unit.Position()));

    /// <summary>The nearest unit of the relation within the maximum radius (centimetres) that the test accepts, or null.</summary>
    public static NPCEntityBase? GetClosestTargetIdByTargets(ulong builderId, int faction, Vector3 position, int maxRadiusCm, SelectType selectType, bool addModelRadius,
        Func<AOIEntityObject, bool>? filter) =>
        GetClosestTargetId(Candidates(builderId, faction, position, maxRadiusCm, selectType, addModelRadius, filter), position);

    /// <summary>Among the units within reach of the search centre, the one with the shortest walk from the current position.</summary>
    public static NPCEntityBase? GetClosestTargetByStartPos(ulong builderId, int faction, Vector3 searchCenter, Vector3 currentPosition, int maxRadiusCm,
        SelectType selectType, bool addModelRadius, Func<AOIEntityObject, bool>? filter) =>
        GetClosestTargetIdByFindPath(Candidates(builderId, faction, searchCenter, maxRadiusCm, selectType, addModelRadius, filter), currentPosition);

    /// <summary>The whole-number value of the first "InputRota" node; −1 when there is none.</summary>
    public static int GetInputRotaInBlackList(IEnumerable<BlackBoardNode> nodes)
    {
        foreach (var node in nodes)
        {
            if (node.Key == InputRotaKey)
            {
                return node.Int32Value;
            }
        }
        return -1;
    }

    /// <summary>The aim a request carries as input, else its facing.</summary>
    public static int GetSkillReqRot(SkillUseReq request) => GetInputRotaInBlackList(request.BlackList) is var rota and not -1 ? rota : request.Rot;

    public static int GetSkillRetRot(SkillUseRet reply) => GetInputRotaInBlackList(reply.BlackList) is var rota and not -1 ? rota : reply.Rot;

    /// <summary>Whether the cached document of the skill turns it to its target; false, with a warning, when it is not cached.</summary>
    public static bool GetIsAutoRotBySkillId(int skillId) => LocalDataManager.Instance.GetIsAutoRotBySkillId(skillId);

    /// <summary>The main player may target the unit as an enemy (its faction's test); false without a main player.</summary>
    public static bool GetEntityIsMainPlayerEnemy(AOIEntityObject? unit) => IsMainPlayerTarget(unit, SelectType.Enemy);

    /// <summary>The same test with the given select type.</summary>
    public static bool GetEntityIsMainPlayerFriendly(AOIEntityObject? unit, SelectType selectType = SelectType.Friend) =>
        IsMainPlayerTarget(unit, selectType);

    /// <summary>The yaw (degrees, −180 to 180) that faces the owner towards the builder.</summary>
    public static float GetOrientationBuilderRotate(ulong builderEntityId, ulong ownerEntityId)
    {
        var world = GameManager.Instance;
        var builder = world.GetEntityCtr(builderEntityId)?.M_Curr?.Position() ?? Vector3.Zero;
        var owner = world.GetEntityCtr(ownerEntityId)?.M_Curr?.Position() ?? Vector3.Zero;
        return EntityAngles.ViewYawOf(builder - owner);
    }

    private static List<AOIEntityObject> Candidates(ulong builderId, int faction, Vector3 center, int maxRadiusCm, SelectType selectType, bool addModelRadius,
        Func<AOIEntityObject, bool>? filter)
    {
        var found = GetTargetInMaxRadius(builderId, faction, center, maxRadiusCm, selectType, addModelRadius);
        if (filter is not null)
        {
            found.RemoveAll(unit => !filter(unit));
        }
        return found;
    }

    private static NPCEntityBase? Closest(IReadOnlyList<AOIEntityObject> list, Func<AOIEntityObject, float> measure)
    {
        AOIEntityObject? closest = null;
        float best = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            float distance = measure(list[i]);
            if (closest is null || distance < best)
            {
                best = distance;
                closest = list[i];
            }
        }
        return closest as NPCEntityBase;
    }

    // The walk's measure: the squared ground lengths of its legs added up.
    private static float PathMeasure(Vector3 from, Vector3 to)
    {
        if (!NavMesh.CalculatePath(from, to, NavQueryFilter.Any, ScratchPath) || ScratchPath.CornerCount == 0)
        {
            return NoPathMeasure;
        }
        float sum = 0;
        for (int i = 1; i < ScratchPath.CornerCount; i++)
        {
            var leg = ScratchPath.GetCorner(i) - ScratchPath.GetCorner(i - 1);
            sum += (leg.X * leg.X) + (leg.Z * leg.Z);
        }
        return sum;
    }

    private static bool IsMainPlayerTarget(AOIEntityObject? unit, SelectType selectType) =>
        GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } main && unit is not null
        && EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, main.EntityId, main.Faction, selectType, false);
}
