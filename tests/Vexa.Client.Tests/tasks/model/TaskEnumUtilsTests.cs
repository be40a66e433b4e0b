/*
 * Guards the static tables of TaskEnumUtils that the editing tools and the conversion code read.
 * The caption lists pair a text with an enum value in authoring order, and the two factories map a
 * kind to a function that creates its object. The sizes are written as plain numbers, so adding a
 * kind or a caption means updating them here. A further list, ClientTimeOutList, names the effect
 * kinds that may be waited for.
 */
using Vexa.Client.Tasks.Task;
using Xunit;

namespace Vexa.Client.Tests.Tasks.Model;

/// <summary>
/// Shares its xUnit collection with the other task tests, so they run one after another.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskEnumUtilsTests
{
    [Fact]
    public void The_caption_lists_have_their_sizes_and_leave_out_the_values_authors_never_pick()
    {
        Assert.Equal(28, TaskEnumUtils._conditiontypetypes.Count);
        // The sizes alone would not notice one value swapped for another, so the values that must
        // not be offered are also checked by name.
        Assert.DoesNotContain(TaskEnumUtils._conditiontypetypes, option => option.Value is ConditionType.None or ConditionType.GuidExisted);
        Assert.Equal(54, TaskEnumUtils._tasktypes.Count);
        Assert.DoesNotContain(TaskEnumUtils._tasktypes, option => option.Value is TaskType.Arrive or TaskType.Escort or TaskType.Prologue or TaskType.Shady);
        Assert.Equal(56, TaskEnumUtils._effecttypetypes.Count);
        Assert.DoesNotContain(TaskEnumUtils._effecttypetypes, option => option.Value == FunctionType.None);
        // The walk kinds are compared as a whole sequence, so their order counts as well as their
        // presence.
        Assert.Equal([E_FindPath.None, E_FindPath.Spawer, E_FindPath.NPC, E_FindPath.InterAction, E_FindPath.Area, E_FindPath.JumpTo, E_FindPath.DoGuide], TaskEnumUtils._e_findpath.Select(option => option.Value));
        Assert.Equal(70, TaskEnumUtils.e_systemopentypes.Count);
        Assert.Equal(["", "经验", "装备", "金钱", "帮贡"], TaskEnumUtils._tasktag);
    }

    [Fact]
    public void A_caption_list_keeps_its_authoring_order_and_is_the_same_on_every_read()
    {
        // A newly made option equals the one in the list, so options compare by value.
        Assert.Equal(new TaskEnumOption<ConditionType>("等级限制", ConditionType.LevelLimit), TaskEnumUtils._conditiontypetypes[0]);
        Assert.Equal(new TaskEnumOption<ConditionType>("玩家职业", ConditionType.PlayerJob), TaskEnumUtils._conditiontypetypes[1]);
        Assert.Equal([">", "<"], TaskEnumUtils._compareenum.Skip(1).Take(2).Select(option => option.Caption));
        Assert.Equal(TaskEnumUtils._tasktypes.ToList(), TaskEnumUtils._tasktypes.ToList());
        // This demands the same list object, not equal contents, so the choices are not built
        // again on each request.
        Assert.Same(TaskEnumUtils._tasktypes, TaskSerializeChoices());
    }

    [Fact]
    public void Every_target_kind_has_a_class_and_bag_items_share_the_collect_class()
    {
        // There are 58 classes but 54 captions: the four kinds left out of the captions still need
        // a class, because stored tasks may contain them.
        Assert.Equal(58, TaskEnumUtils.TaskTypeFactory.Count);
        Assert.All(Enum.GetValues<TaskType>(), kind => Assert.True(TaskEnumUtils.TaskTypeFactory.ContainsKey(kind)));
        // The entries are functions, so the trailing call creates the object whose type is
        // checked.
        Assert.IsType<TaskTypeCollect>(TaskEnumUtils.TaskTypeFactory[TaskType.BagItems]());
        Assert.IsType<TaskTypeCollect>(TaskEnumUtils.TaskTypeFactory[TaskType.Collect]());
        Assert.IsType<TaskTypeSkillAppointMonster>(TaskEnumUtils.TaskTypeFactory[TaskType.SkillMonsterSource]());
        Assert.IsType<PersonDailyPass>(TaskEnumUtils.TaskTypeFactory[TaskType.PersonDailyPass]());
    }

    /// <summary>
    /// Code that creates effects has to expect a missing key for these kinds; their records keep
    /// nothing but the kind.
    /// </summary>
    [Theory]
    [InlineData(FunctionType.None)]
    [InlineData(FunctionType.SendBattleOpenEvent)]
    [InlineData(FunctionType.XinSGShowUI)]
    [InlineData(FunctionType.PartnerJoin)]
    [InlineData(FunctionType.PartnerLevel)]
    public void The_effect_kinds_without_a_class_find_none(FunctionType kind)
    {
        Assert.False(TaskEnumUtils.EffectTypeFactory.ContainsKey(kind));
    }

    [Fact]
    public void Every_other_effect_kind_makes_an_object_of_its_own_kind()
    {
        Assert.Equal(52, TaskEnumUtils.EffectTypeFactory.Count);
        Assert.IsType<ModifyEntityTempVisibility>(TaskEnumUtils.EffectTypeFactory[FunctionType.ModifyEntityTempVisibility]());
        Assert.All(TaskEnumUtils.EffectTypeFactory, pair =>
        {
            var name = pair.Value().GetType().Name;
            // The class name must be "Effect" plus the kind's name, with one exception. This
            // catches a kind mapped to another kind's class, and the class name is passed on as
            // the failure message.
            Assert.True(name == "Effect" + pair.Key || pair.Key == FunctionType.ModifyEntityTempVisibility, name);
        });
    }

    /// <summary>
    /// PartnerLevel may be waited for although it has no class, so this list and the factory are
    /// independent of each other.
    /// </summary>
    [Theory]
    [InlineData(FunctionType.PlayAnimation, true)]
    [InlineData(FunctionType.ActiveSceneCam, true)]
    [InlineData(FunctionType.PartnerLevel, true)]
    [InlineData(FunctionType.ReciveTask, false)]
    [InlineData(FunctionType.ShowEnterDungeonMenu, false)]
    public void Only_the_listed_effect_kinds_offer_waiting_for_their_end(FunctionType kind, bool offered)
    {
        Assert.Equal(30, TaskEnumUtils.ClientTimeOutList.Count);
        // EffectWait serves here as a carrier for every kind: the answer depends on curType and
        // not on the object's class.
        Assert.Equal(offered, new EffectWait { curType = kind }.OnShowWaitEnd());
    }

    private static IReadOnlyList<TaskEnumOption<TaskType>> TaskSerializeChoices() => TaskTypeSerialize.GetTaskTypes();
}
