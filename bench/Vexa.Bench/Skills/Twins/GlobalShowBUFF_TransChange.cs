/*
 * Describes a transparency change from StartTrans to EndTrans over ChangeTime.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowBUFF_TransChange
{
    public int StartTrans;

    public int EndTrans;

    public int ChangeTime;
}
