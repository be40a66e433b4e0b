/*
 * Checks IsSkillCanClick and IsSystemOpen on bare SkillContainer objects, without a player or a
 * notice. The answer depends on shared state, namely the open systems in SystemOpenManager, the
 * novice stage flags and the novice map, so each test sets what it needs before it asks. The
 * constructor and Dispose put that state back so that no test sees another's settings.
 */
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Client.Tests.World.Support;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Whether a slot may be used, by its position's system, its skills and, for talent slots, the novice stage.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillSlotUnlockTests : IDisposable
{
    /// <summary>
    /// Dropped before each test as well as after it, because a test elsewhere may have left systems
    /// open in the shared manager.
    /// </summary>
    public SkillSlotUnlockTests() => Singletons.Forget<SystemOpenManager>();

    /// <summary>
    /// The stage flag and the map are reset even for tests that never touched them, so a test that
    /// fails halfway leaves nothing behind either.
    /// </summary>
    public void Dispose()
    {
        Vexa.Client.Tests.Services.Business.NoviceStages.Set("3", false);
        NoviceStageMap.Leave();
        Singletons.Forget<SystemOpenManager>();
    }

    /// <summary>
    /// Positions 0, 1, 2 and 8 can be clicked with the system flag off, while 3 and 7 need it on.
    /// The rows without skills show that holding a skill is a condition of its own: position 3 with
    /// an open system is still refused.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, true)]
    [InlineData(1, false, true, true)]
    [InlineData(2, false, true, true)]
    [InlineData(8, false, true, true)]
    [InlineData(3, false, true, false)]
    [InlineData(3, true, true, true)]
    [InlineData(3, true, false, false)]
    [InlineData(2, false, false, false)]
    [InlineData(7, false, true, false)]
    [InlineData(7, true, true, true)]
    public void A_slot_can_be_clicked_when_its_position_s_system_is_open_and_it_holds_skills(int position, bool systemOpen, bool hasSkills, bool expected)
    {
        var slot = Slot(position, hasSkills);
        SystemOpenManager.Instance.SetSystemOpen(SkillSlotSystems.SystemOf(position), systemOpen);

        Assert.Equal(expected, slot.IsSkillCanClick());
        // A position whose system is None counts as open whatever was set. For position 2 with
        // systemOpen false the expected value is true; for position 3 it is false.
        Assert.Equal(systemOpen || SkillSlotSystems.SystemOf(position) == SystemOpenType.None, slot.IsSystemOpen());
    }

    /// <summary>
    /// Only one combination refuses the click: a talent slot, on the novice map, at a position the
    /// stage does not show. Taking away any one of the three conditions allows it again.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void On_the_novice_stage_map_a_talent_slot_waits_for_the_stage_to_show_its_position(bool talentSlot, bool noviceMap, bool stageShows, bool expected)
    {
        var slot = Slot(3, hasSkills: true);
        slot.isChangeSkillSlot = talentSlot;
        // The system of position 3 is opened and the slot is given a skill, so that only the
        // novice stage can still refuse the click.
        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.SkillOne, true);
        Vexa.Client.Tests.Services.Business.NoviceStages.Set("3", stageShows);
        if (noviceMap)
        {
            NoviceStageMap.Enter();
        }

        Assert.Equal(expected, slot.IsSkillCanClick());
    }

    [Fact]
    public void A_talent_slot_whose_system_is_closed_cannot_be_clicked_even_when_the_stage_shows_it()
    {
        // The system of position 3 is left unopened on a fresh manager and the novice map is not
        // entered, so the refusal can only come from the closed system.
        var slot = Slot(3, hasSkills: true);
        slot.isChangeSkillSlot = true;
        Vexa.Client.Tests.Services.Business.NoviceStages.Set("3", true);

        Assert.False(slot.IsSkillCanClick());
    }

    /// <summary>
    /// Skill id 101 only has to make the slot hold something. Without SetSkill the slot stays
    /// empty, which is the case without skills.
    /// </summary>
    private static SkillContainer Slot(int position, bool hasSkills)
    {
        var slot = new SkillContainer { SlotID = position };
        if (hasSkills)
        {
            slot.SetSkill(new SkillInfo { skillId = 101 });
        }
        return slot;
    }
}
