/*
 * Wraps a list of time display types, initially empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowBUFF_SpTimeShow
{
    public List<SpTimeShowTypeEnum>? SpTimeShowType = [];
}
