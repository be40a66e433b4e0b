/*
 * Pairs a list of UI labels with a comparison operator.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class GlobalShowBUFF_HideUI
{
    public CompOperator CompOperator;

    public List<UILabel>? HideLabels = [];
}
