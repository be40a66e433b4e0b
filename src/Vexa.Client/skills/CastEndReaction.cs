using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>What a running cast does when the server reports its end.</summary>
public enum CastEndReaction
{
    EndNormally,
    BreakOff,
    LeaveRunning,

    /// <summary>The cast is restarted: nothing happens and the held-back input is not sent.</summary>
    Nothing,
}
