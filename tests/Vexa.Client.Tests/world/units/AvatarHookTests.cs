/*
 * Drives one unit's avatar and hidden skill slots through buff shows and records what it raises.
 * The constructor gives the unit its default avatar from the sample tables, Show builds a show
 * from a single configured field, and passing null to a refresh method stands for the end of a
 * show. Model switches are collected in _switches, which the tests compare in order.
 */
using SkillEditor;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Units;

/// <summary>The avatar of a unit and its changes by buff shows, and the skill slots those shows hide.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AvatarHookTests : IDisposable
{
    private const int Default = 1011;
    private const int Changed = 2001;

    private readonly WorldBed _bed = new();
    private readonly TestUnit _unit = EntityFactory.InstanceEntity<TestUnit>();
    private readonly List<(int Avatar, bool Reset)> _switches = [];

    public AvatarHookTests()
    {
        _bed.PutSampleTables();
        _unit.Init(7, E_EntityType.Player);
        _unit.ActionOnSwitchModel = (avatar, reset) => _switches.Add((avatar, reset));
        _unit.CreateDefaultAvatar(Default);
        // Drops whatever creating the default avatar raised, so that each test sees only its own
        // switches.
        _switches.Clear();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The config is filled before Init receives it, so the show starts from the finished values.
    /// </summary>
    private static TranslucentEffect Show(Action<GlobalShowSerialize> fill)
    {
        var config = new GlobalShowSerialize();
        fill(config);
        var show = new TranslucentEffect();
        show.Init(config);
        return show;
    }

    [Fact]
    public void Refreshing_to_the_current_avatar_reloads_its_rows_without_a_model_switch()
    {
        var model = _unit.modelDataCell;

        _unit.RefreshAvatarID(Default, false);

        Assert.Empty(_switches);
        Assert.Same(model, _unit.modelDataCell);
        Assert.Equal(Default, _unit.avatarDataCell!.AvatarID);
    }

    [Fact]
    public void An_avatar_change_show_and_its_end_switch_to_its_avatar_and_back_to_the_default()
    {
        _unit.RefreshAvatarEffect(Show(c => c.BUFF_AvatarChange.AvatarID = Changed));
        // Read before the show ends, because the end replaces the avatar row.
        var during = _unit.avatarDataCell!.AvatarID;
        _unit.RefreshAvatarEffect(null);

        Assert.Equal(Changed, during);
        Assert.Equal([(Changed, false), (Default, false)], _switches);
        Assert.Equal(Default, _unit.avatarDataCell!.AvatarID);
    }

    [Fact]
    public void An_avatar_without_a_row_keeps_the_model_row_takes_the_id_and_still_switches()
    {
        var model = _unit.modelDataCell;

        // No table row has this ID: the avatar row becomes null, while the old model row stays in
        // use.
        _unit.RefreshAvatarID(99999, false);

        Assert.Same(model, _unit.modelDataCell);
        Assert.Null(_unit.avatarDataCell);
        Assert.Equal([(99999, false)], _switches);
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Warning), line => line.Contains("avatarId=99999,avatarDataCell=null", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, new[] { 1, 2, 3 })]
    [InlineData(false, new int[0])]
    public void Two_slot_hiding_shows_hide_both_lists_on_the_main_player_and_the_end_of_either_shows_them_all(bool mainPlayer, int[] hidden)
    {
        _unit.IsMainPlayer = mainPlayer;
        var refreshed = 0;
        _unit.ActionOnRefreshHiddenSkillSlot = _ => refreshed++;

        _unit.RefreshHiddenSkillSlotEffect(Show(c => c.BUFF_SkillSlotHide.HideIndex = [1, 2]));
        _unit.RefreshHiddenSkillSlotEffect(Show(c => c.BUFF_SkillSlotHide.HideIndex = [3]));
        var both = _unit.GetHiddenSkillSlots().ToList();
        // The null does not say which show ended, so both lists go, not just one.
        _unit.RefreshHiddenSkillSlotEffect(null);

        Assert.Equal(hidden, both);
        Assert.Empty(_unit.GetHiddenSkillSlots());
        // One refresh for each of the two shows and one for the end; a unit that is not the main
        // player raises none.
        Assert.Equal(mainPlayer ? 3 : 0, refreshed);
    }
}
