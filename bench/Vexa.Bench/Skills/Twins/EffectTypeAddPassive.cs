/*
 * Holds the key, passive id, time and copied data for adding a passive; the copy list starts
 * empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeAddPassive
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public int PassiveID;

    public int PassiveTime;

    public List<CustomDictionary>? PassiveCopyData = [];
}
