using SkillEditor;
using Vexa.Client.Config;

namespace Vexa.Client.Skills;

/// <summary>
/// The unlockable system of each skill-slot position, and the hook through which the slots reach the unlock service,
/// which plugs itself in when it first exists. Without one nothing is open and no novice-stage flag is stored.
/// </summary>
public static class SkillSlotSystems
{
    public static ISkillSlotSystems? Source { get; set; }

    /// <summary>The system that unlocks the slot at a position: the four skills and the ultimate; None for the others.</summary>
    public static SystemOpenType SystemOf(int position) => position switch
    {
        3 => SystemOpenType.SkillOne,
        4 => SystemOpenType.SkillTwo,
        5 => SystemOpenType.SkillThree,
        6 => SystemOpenType.SkillFour,
        7 => SystemOpenType.Ult,
        _ => SystemOpenType.None,
    };
}
