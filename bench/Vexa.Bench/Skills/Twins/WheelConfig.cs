/*
 * Wraps one ShapeSerialize, non-null at first, under the key Shape.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class WheelConfig
{
    public ShapeSerialize? Shape = new();
}
