using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// A map trigger as the author places it: a timer, an area a unit enters or leaves, or a property compared with a
/// value, how often it fires and the NPCs it concerns. Distances are centimetres, times milliseconds; the shape
/// is 0 circle, 1 rectangle, 2 polygon. Nothing in the running game reads these components.
/// </summary>
public class TrrigerBase : Component
{
    /// <summary>Circle, rectangle and polygon, in the author's order.</summary>
    public const int Circle = 0, Rectangle = 1, Polygon = 2;

    private const int DefaultSize = 100;

    private static readonly (string Name, Vector3 Position)[] Corners =
    [
        ("LeftUp", new Vector3(-0.5f, 0, 0.5f)),
        ("RightUp", new Vector3(0.5f, 0, 0.5f)),
        ("RightDown", new Vector3(0.5f, 0, -0.5f)),
        ("LeftDown", new Vector3(-0.5f, 0, -0.5f)),
    ];

    public readonly IReadOnlyList<(string Caption, int Shape)> _shapeTypes = [("矩形", Rectangle), ("圆形", Circle), ("多边形", Polygon)];

    public TrrigerType TrrigerType = TrrigerType.PropertyTrriger;

    public int ID;

    /// <summary>How often the trigger may fire; −1 for no limit.</summary>
    public int Count;

    public int Radius;

    public int shapType = Circle;

    public Vector4 GizmosColor = new(0, 1, 0, 1);

    // Absent when a trigger was read back without its corner list.
    public List<SceneObject>? Polygons = [];

    public int Length;

    public int Width;

    public bool IsEnterTrigger = true;

    public int Delay;

    public int Interval;

    public bool IsSelf;

    public string? PropName;

    public string? PropValue;

    public CompareEnum Compare = CompareEnum.Equal;

    public List<long>? NpcList;

    public bool IsTimerTrigger => TrrigerType == TrrigerType.TimerTrriger;

    public bool IsPositionTrigger => TrrigerType == TrrigerType.PositionTrriger;

    public bool IsPropertyTrriger => TrrigerType == TrrigerType.PropertyTrriger;

    public bool IsCircle => IsPositionTrigger && shapType == Circle;

    public bool IsRectanhle => IsPositionTrigger && shapType == Rectangle;

    public bool IsPolygon => IsPositionTrigger && shapType == Polygon;

    public string GetTargetName => IsSelf ? "自身" : "主角";

    public string GetTriggerType => IsEnterTrigger ? "进入触发" : "离开触发";

    /// <exception cref="InvalidOperationException">The kind is none of the three.</exception>
    public string GetTriggerName() => TrrigerType switch
    {
        TrrigerType.TimerTrriger => "时间触发器",
        TrrigerType.PositionTrriger => "位置触发器",
        TrrigerType.PropertyTrriger => "属性触发器",
        _ => throw new InvalidOperationException($"No trigger kind {(int)TrrigerType}."),
    };

    public static IReadOnlyList<TaskEnumOption<TrrigerType>> GetTrrigerType() => TaskEnumUtils._trrigertype;

    public static IReadOnlyList<TaskEnumOption<CompareEnum>> GetCompareEnumTypes() => TaskEnumUtils._compareenum;

    public void AddNpc(long npcId)
    {
        NpcList ??= [];
        if (!NpcList.Contains(npcId))
        {
            NpcList.Add(npcId);
        }
    }

    public void DeleteNpc(long npcId) => NpcList?.Remove(npcId);

    /// <summary>
    /// Keeps the area usable after the author changed its shape: a polygon gets its four corners once, a circle
    /// or rectangle without a size gets 100 cm; the corners show only while the shape is a polygon and are kept.
    /// </summary>
    public void OnAreaShapeChange()
    {
        var cornersShown = false;
        if (IsPositionTrigger)
        {
            if (shapType == Polygon)
            {
                if (Polygons is not { Count: > 0 })
                {
                    AddCorners();
                }

                cornersShown = true;
            }
            else if (shapType == Circle && Radius == 0)
            {
                Radius = DefaultSize;
            }
            else if (shapType == Rectangle && Width == 0 && Length == 0)
            {
                Width = Length = DefaultSize;
            }
        }

        foreach (var corner in Polygons ?? [])
        {
            // A marker the author placed by hand carries no corner component yet; it is shown or hidden all the same.
            (corner.GetComponent<TrrigerCorner>() ?? corner.AddComponent<TrrigerCorner>()).Show(cornersShown);
        }
    }

    /// <summary>The world positions of the corners, in order around the area.</summary>
    public List<Vector3> PolygonsToString() => Polygons?.ConvertAll(corner => corner.Transform.Position) ?? [];

    public virtual void OnGround()
    {
    }

    // The scene editor's reference hooks. The trigger draws nothing of its own in the scene view, so none of them
    // has anything to refresh or look up.
    public void SetReference()
    {
    }

    public void FreshReference()
    {
    }

    public void Find(SceneObject target)
    {
    }

    private void AddCorners()
    {
        Polygons ??= [];
        var layer = LayerMask.NameToLayer("Entity");
        foreach (var (name, position) in Corners)
        {
            var corner = new SceneObject(name) { Layer = layer };
            corner.Transform.SetParent(Transform, keepWorld: false);
            corner.Transform.LocalPosition = position;
            corner.Transform.LocalRotation = Quaternion.Identity;
            corner.Transform.LocalScale = new Vector3(0.2f);
            corner.AddComponent<TrrigerCorner>();
            Polygons.Add(corner);
        }
    }
}
