/*
 * Like TriggerTypeEnumBuffID, but Value is a BuffLabel and no group flag exists.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class TriggerTypeEnumBuffTag
{
    public InputKey? Tar = new();

    public CompOperator CompOperator;

    public BuffLabel Value;
}
