/*
 * Stores a shape as the ShapeType tag plus one payload per kind; all payloads are allocated, so
 * the tag, not null checks, identifies the shape.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ShapeSerialize
{
    public Shape ShapeType;

    public ShapeRound? Round = new();

    public ShapeHollowCircle? HollowCircle = new();

    public ShapeSector? Sector = new();

    public ShapeRingFan? RingFan = new();

    public ShapeArrow? Arrow = new();

    public ShapeRect? Rect = new();

    public ShapeRotRoute? RotRoute = new();

    public ShapePosRoute? PosRoute = new();
}
