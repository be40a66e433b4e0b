/*
 * Uses field names as map keys, so Value and val stay separate entries.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class AddEffectFly
{
    public string? Value;

    public int Type;

    public string? val;

    public string? Value_Key;
}
