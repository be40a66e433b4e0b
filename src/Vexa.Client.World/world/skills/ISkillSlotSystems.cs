using SkillEditor;
using Vexa.Client.Config;

namespace Vexa.Client.Skills;

/// <summary>What a skill slot asks of the game services above the world: whether its system is open, and the novice-stage flags.</summary>
public interface ISkillSlotSystems
{
    bool SystemIsOpen(SystemOpenType type);

    /// <summary>The stored novice-stage flag of that key; false when none is stored.</summary>
    bool GetXinSGStateDic(string key);
}
