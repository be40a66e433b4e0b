/*
 * Checks the lookups that answer questions from stored life-skill and scene data: used mine
 * reserve, visibility of NPCs and objects, and unlocked formulations. The cases cover a stored
 * entry, a missing entry and, for the scene record, a missing sub-record. A missing entry gives
 * zero, the caller's default or false, depending on the question.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.LifeSkill;

/// <summary>The answers that the business facade gives from the life-skill and scene-logic records.</summary>
public sealed class LifeSkillRecordReadingTests
{
    /// <summary>
    /// Builds a new record on each call, so cases share no state. Map 3 is the only map present,
    /// with mine 2 at 4 used, NPCs 10 and 11, and object 20.
    /// </summary>
    private static UserSceneLogicDataMD Record() => new()
    {
        GatherData = new LifeSkillMapMineDataField
        {
            MapData = { [3] = new LifeSkillOneMapMineData { Mines = { [2] = new LifeSkillOneMineData { MineIndex = 2, UsedReserve = 4 } } } },
        },
        ShowHideData = new MapNpcOrInterShowHideDataField
        {
            MapNpcHideData = { [3] = new MapNpcOrInterHideData { HideMap = { [10] = true, [11] = false } } },
            MapInterHideData = { [3] = new MapNpcOrInterHideData { HideMap = { [20] = false } } },
        },
    };

    /// <summary>
    /// The lookup goes by map and then by mine index. Mine 1 on map 3 and the whole of map 4 are
    /// absent, and both give 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4)]
    [InlineData(3, 1, 0)]
    [InlineData(4, 2, 0)]
    public void UsedReserveIsZeroForAPointTheRecordDoesNotHold(int mapId, int mineIndex, int used) =>
        Assert.Equal(used, Record().UsedReserveOf(mapId, mineIndex));

    [Fact]
    public void RecordWithoutGatheringDataHasUsedNothing() => Assert.Equal(0, new UserSceneLogicDataMD().UsedReserveOf(3, 2));

    /// <summary>
    /// The stored flag means hidden, so the answer is its inverse: NPC 10 (true) is not shown and
    /// NPC 11 (false) is shown, each against its default. NPC 12 has no entry and follows the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(10, true, false)]
    [InlineData(11, false, true)]
    [InlineData(12, false, false)]
    [InlineData(12, true, true)]
    public void HideListDecidesOverTheNpcDefault(int npcId, bool shownByDefault, bool shown) =>
        Assert.Equal(shown, Record().IsNpcShown(3, npcId, shownByDefault));

    /// <summary>
    /// Id 10 is hidden in the NPC list but absent from the object list, so it keeps its default
    /// here. The two lists must not be mixed up.
    /// </summary>
    [Theory]
    [InlineData(3, 20, false, true)]
    [InlineData(3, 10, true, true)]
    [InlineData(4, 20, false, false)]
    public void HideListDecidesOverTheObjectDefault(int mapId, int interactId, bool shownByDefault, bool shown) =>
        Assert.Equal(shown, Record().IsInteractShown(mapId, interactId, shownByDefault));

    [Fact]
    public void RecordWithoutHideListsKeepsTheDefaults()
    {
        Assert.True(new UserSceneLogicDataMD().IsNpcShown(3, 10, true));
        Assert.False(new UserSceneLogicDataMD().IsInteractShown(3, 20, false));
    }

    /// <summary>
    /// A stored false (8) and a missing key (9) both mean locked, so the presence of a key alone
    /// does not unlock anything.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    public void FormulationIsUnlockedOnlyByItsStoredFlag(int createId, bool unlocked)
    {
        var formulations = new LifeSkillFormulationField { CreateIdMap = { [7] = true, [8] = false } };
        Assert.Equal(unlocked, formulations.IsUnlocked(createId));
    }
}
