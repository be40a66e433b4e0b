/*
 * Maps a source key to a destination key, both starting non-null.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class CustomDictionary
{
    public InputKey? FromKey = new();

    public OutputKey? ToKey = new();
}
