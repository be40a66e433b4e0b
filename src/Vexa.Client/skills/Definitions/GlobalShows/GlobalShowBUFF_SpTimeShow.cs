using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>The special time displays of a buff: an overhead clock, a bar below the head, or a job gauge's countdown.</summary>
public sealed class GlobalShowBUFF_SpTimeShow
{
    public List<SpTimeShowTypeEnum> SpTimeShowType { get; set; } = [];
}
