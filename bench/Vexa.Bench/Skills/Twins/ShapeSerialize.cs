using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ShapeSerialize
{
    public Shape ShapeType;

    public ShapeRound? Round;

    public ShapeHollowCircle? HollowCircle;

    public ShapeSector? Sector;

    public ShapeRingFan? RingFan;

    public ShapeArrow? Arrow;

    public ShapeRect? Rect;

    public ShapeRotRoute? RotRoute;

    public ShapePosRoute? PosRoute;
}
