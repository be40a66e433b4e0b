using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>One shape of a hit test or an aim wheel: the kind and one size record per kind, all created with the holder. Only the current kind's record is written.</summary>
public sealed class ShapeSerialize
{
    public Shape ShapeType;

    public ShapeRound Round = new();

    public ShapeHollowCircle HollowCircle = new();

    public ShapeSector Sector = new();

    public ShapeRingFan RingFan = new();

    public ShapeArrow Arrow = new();

    public ShapeRect Rect = new();

    public ShapeRotRoute RotRoute = new();

    public ShapePosRoute PosRoute = new();

    public bool ShouldSerializeRound() => ShapeType == Shape.Round;

    public bool ShouldSerializeHollowCircle() => ShapeType == Shape.HollowCircle;

    public bool ShouldSerializeSector() => ShapeType == Shape.Sector;

    public bool ShouldSerializeRingFan() => ShapeType == Shape.RingFan;

    public bool ShouldSerializeArrow() => ShapeType == Shape.Arrow;

    public bool ShouldSerializeRect() => ShapeType == Shape.Rect;

    public bool ShouldSerializeRotRoute() => ShapeType == Shape.RotRoute;

    public bool ShouldSerializePosRoute() => ShapeType == Shape.PosRoute;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _shapetype => EnumDefineMap._shape;
}
