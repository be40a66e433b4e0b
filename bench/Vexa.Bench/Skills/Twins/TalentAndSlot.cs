/*
 * Pairs a slot number with a talent number, keyed by field name.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TalentAndSlot
{
    public int SlotID;

    public int TalentID;
}
