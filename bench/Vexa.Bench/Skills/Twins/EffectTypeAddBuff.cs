/*
 * Holds the target key, buff id, time and copied data for adding a buff; Pile starts at 1.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeAddBuff
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public int BuffID;

    public int BUFFTime;

    public int Pile = 1;

    public List<CustomDictionary>? BuffCopyData = [];
}
