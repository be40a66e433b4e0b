using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests;

/// <summary>Starts a predicted cast the way the client's own use does, for beds that hand in a cast of their own.</summary>
internal static class SkillPredictedCasts
{
    /// <summary>The cast is listed, becomes the active one from the start of its first stage, and its start is told.</summary>
    public static void StartClientSkill(this SkillController skills, SkillEntity cast)
    {
        cast.IsClientPredict = true;
        skills.SetRunningSkill(cast);
        skills.TrySetActiveSkill(cast, 0, isActive: true, force: false);
        skills.ActionOnStartSkillStage?.Invoke(cast);
    }
}
