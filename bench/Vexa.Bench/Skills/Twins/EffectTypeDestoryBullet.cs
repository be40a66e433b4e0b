/*
 * Names the bullets to destroy through one input key, without OutputKey.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeDestoryBullet
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();
}
