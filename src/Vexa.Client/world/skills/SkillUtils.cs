using System.Numerics;
using SkillEditor;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>Target searches of skills over the units of the world.</summary>
public static class SkillUtils
{
    /// <summary>The units the search walks; the world's units by default.</summary>
    public static Func<IEnumerable<AOIEntityObject>> Units { get; set; } = WorldUnits;

    /// <summary>
    /// How far a unit is by path from a position (smaller is nearer); the squared straight line until the path finder,
    /// which lies above the world, plugs in its own measure.
    /// </summary>
    public static Func<Vector3, Vector3, float> PathMeasure { get; set; } = Vector3.DistanceSquared;

    /// <summary>The unit of the list nearest to the position (the first wins a tie), or null for an empty list.</summary>
    public static AOIEntityObject? GetClosestTargetId(IReadOnlyList<AOIEntityObject> list, Vector3 position)
    {
        AOIEntityObject? closest = null;
        float best = float.MaxValue;
        foreach (var unit in list)
        {
            float distance = Vector3.Distance(unit.Position(), position);
            if (distance < best)
            {
                best = distance;
                closest = unit;
            }
        }
        return closest;
    }

    /// <summary>
    /// The unit nearest to the position among those that pass the target test within <paramref name="radiusCm"/>
    /// centimetres (the target's model radius added when asked), or null.
    /// </summary>
    public static AOIEntityObject? GetClosestTargetIdByTargets(ulong casterId, int faction, Vector3 position, int radiusCm,
        SelectType selectType, bool addTargetRadius, Func<AOIEntityObject, bool>? filter)
    {
        AOIEntityObject? closest = null;
        float best = float.MaxValue;
        foreach (var unit in Units())
        {
            if (!EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, casterId, faction, selectType, true) || filter?.Invoke(unit) == false)
            {
                continue;
            }
            float distance = Vector3.Distance(unit.Position(), position);
            float reach = radiusCm / 100f + (addTargetRadius ? unit.ModelRadius : 0f);
            if (distance <= reach && distance < best)
            {
                best = distance;
                closest = unit;
            }
        }
        return closest;
    }

    /// <summary>Appends the units that pass the target test within <paramref name="radius"/> world units of the centre.</summary>
    public static void GetTargetInCircle(List<AOIEntityObject> into, ulong casterId, Vector3 center, float radius, int faction, SelectType selectType)
    {
        foreach (var unit in Units())
        {
            if (EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, casterId, faction, selectType, true) && Vector3.Distance(unit.Position(), center) <= radius)
            {
                into.Add(unit);
            }
        }
    }

    /// <summary>
    /// Among the units within <paramref name="radiusCm"/> of the start position (model radii added when asked) that
    /// pass the target test and the filter, the one nearest to the current position by <see cref="PathMeasure"/>.
    /// </summary>
    public static AOIEntityObject? GetClosestTargetByStartPos(ulong casterId, int faction, Vector3 startPos, Vector3 currentPos, int radiusCm,
        SelectType selectType, bool addTargetRadius, Func<AOIEntityObject, bool>? filter)
    {
        AOIEntityObject? closest = null;
        float best = float.MaxValue;
        foreach (var unit in Units())
        {
            var position = unit.Position();
            float reach = radiusCm / 100f + (addTargetRadius ? unit.ModelRadius : 0f);
            if (Vector3.Distance(position, startPos) > reach || !EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, casterId, faction, selectType, true)
                || filter?.Invoke(unit) == false)
            {
                continue;
            }

            float measure = PathMeasure(currentPos, position);
            if (measure < best)
            {
                best = measure;
                closest = unit;
            }
        }
        return closest;
    }

    /// <summary>Appends, in world order, the units that pass the target test within <paramref name="radiusCm"/> centimetres (model radii added when asked).</summary>
    public static void GetTargetInMaxRadius(List<AOIEntityObject> into, ulong casterId, int faction, Vector3 position, int radiusCm,
        SelectType selectType, bool addTargetRadius)
    {
        foreach (var unit in Units())
        {
            float reach = radiusCm / 100f + (addTargetRadius ? unit.ModelRadius : 0f);
            if (EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, casterId, faction, selectType, true) && Vector3.Distance(unit.Position(), position) <= reach)
            {
                into.Add(unit);
            }
        }
    }

    /// <summary>The main player may target the unit as an enemy (its faction's test); false without a main player.</summary>
    public static bool GetEntityIsMainPlayerEnemy(AOIEntityObject? unit) => IsMainPlayerTarget(unit, SelectType.Enemy);

    /// <summary>The same test with the given select type.</summary>
    public static bool GetEntityIsMainPlayerFriendly(AOIEntityObject? unit, SelectType selectType = SelectType.Friend) =>
        IsMainPlayerTarget(unit, selectType);

    private static bool IsMainPlayerTarget(AOIEntityObject? unit, SelectType selectType) =>
        GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } main && unit is not null
        && EntityFactoryUtils.CheckIsTriggleAOIEntity(unit, main.EntityId, main.Faction, selectType, false);

    private static IEnumerable<AOIEntityObject> WorldUnits()
    {
        foreach (var controller in GameManager.Instance.M_listEntityCtrl)
        {
            if (controller.M_Curr is { } unit)
            {
                yield return unit;
            }
        }
    }
}
