using ProtoMsg;
using SkillEditor;

namespace Vexa.Client.Skills;

public static class CastEndReactions
{
    /// <summary>The reaction of a cast to the end type of its <see cref="SkillEndRet"/>; unnamed types leave it running.</summary>
    public static CastEndReaction For(SKillEndType endType) => endType switch
    {
        SKillEndType.Default or SKillEndType.Outtime => CastEndReaction.EndNormally,
        SKillEndType.ReStart => CastEndReaction.Nothing,
        SKillEndType.CantActive or SKillEndType.SameSkill or SKillEndType.NoRunLine => CastEndReaction.LeaveRunning,
        SKillEndType.CdNotEnough or SKillEndType.StatusError or SKillEndType.MpNotEnough or SKillEndType.Break
            or SKillEndType.Cancel or SKillEndType.OwnerDead or SKillEndType.SkillCondNotEnough
            or SKillEndType.TargetNil or SKillEndType.SpellFailed or SKillEndType.NoConfig
            or SKillEndType.NoRuntime => CastEndReaction.BreakOff,
        _ => CastEndReaction.LeaveRunning,
    };
}
