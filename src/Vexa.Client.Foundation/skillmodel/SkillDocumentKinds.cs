using Vexa.Client.Resources;

namespace SkillEditor;

/// <summary>
/// The skill-folder documents by the text their paths name, in the order the text cache tests them: every such path
/// also names "skill", so the skill document comes last.
/// </summary>
public static class SkillDocumentKinds
{
    public static IReadOnlyList<BattleConfigKind> All { get; } =
    [
        new("buff", typeof(BuffJson)),
        new("bullet", typeof(BulletJson)),
        new("passive", typeof(PassiveJson)),
        new("fxdetail", typeof(FXDetailJson)),
        new("skill", typeof(SkillJson)),
    ];
}
