using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeAddBuff
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray;

    public int BuffID;

    public int BUFFTime;

    public int Pile;

    public List<CustomDictionary>? BuffCopyData;
}
