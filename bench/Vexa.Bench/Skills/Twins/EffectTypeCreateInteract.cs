/*
 * Describes creating an interact object; position, direction and config ID are all read through
 * input keys.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCreateInteract
{
    public List<string>? GetOutputKey;

    public InputKey? BornPos = new();

    public InputKey? BornToward = new();

    public InputKey? InteractConfigID = new();
}
