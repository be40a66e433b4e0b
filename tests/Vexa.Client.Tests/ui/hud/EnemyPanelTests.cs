/*
 * Checks which units VexaWorldPage.EnemyShownFor accepts for the enemy panel; a null result means
 * that the panel stays hidden. Each test spawns a unit beside a main player of faction 1 and sets
 * the unit's opposing factions, so a list containing 1 makes it hostile. Kind, monster row and
 * activity mark then decide the rest.
 */
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>Which selected entity the HUD's enemy panel shows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EnemyPanelTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public EnemyPanelTests()
    {
        _bed.Base.PutSampleTables();
        _bed.MainPlayer(1, Vector3.Zero).M_Curr!.Faction = 1;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Hostility is needed in every case. Players need nothing more, while a monster needs a
    /// stronger row or the mark 8. Row 99999 does not exist, and then even the mark does not help.
    /// </summary>
    [Theory]
    [InlineData("Player", true, 0u, 0u, true)]
    [InlineData("Player", false, 0u, 0u, false)]
    [InlineData("Monster", true, 30001u, 0u, false)] // a plain monster
    [InlineData("Monster", true, 30002u, 0u, true)] // an elite
    [InlineData("Monster", true, 30003u, 0u, true)] // a boss
    [InlineData("Monster", true, 30001u, 8u, true)] // a plain monster marked as field boss
    [InlineData("Monster", false, 30002u, 0u, false)] // a friendly elite
    [InlineData("Monster", true, 99999u, 8u, false)] // no monster row
    public void The_panel_shows_enemy_players_and_only_the_stronger_enemy_monsters(string type, bool hostile, uint row, uint activityMark, bool shown)
    {
        var unit = _bed.Spawn(50, type, ("Position", new Vector3(3, 0, 3)), ("Index", row), ("ActMark", activityMark))!.M_Curr!;
        unit.OpposingFaction = hostile ? [1] : [];

        Assert.Equal(shown, VexaWorldPage.EnemyShownFor(Assert.IsAssignableFrom<NPCEntityBase>(unit)) is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_of_no_kind_shows_the_panel(bool hostile)
    {
        var unit = Assert.IsAssignableFrom<NPCEntityBase>(_bed.Spawn(50, "Player", ("Position", new Vector3(3, 0, 3)))!.M_Curr!);
        unit.OpposingFaction = hostile ? [1] : [];
        // Cleared after spawning, because the spawn itself needs a type. With kind 0, hostility
        // alone decides.
        unit.Data!.EntityType = 0;

        Assert.Equal(hostile, VexaWorldPage.EnemyShownFor(unit) is not null);
    }

    [Fact]
    public void Nothing_is_an_enemy_without_a_main_player()
    {
        var unit = _bed.Spawn(50, "Player", ("Position", new Vector3(3, 0, 3)))!.M_Curr!;
        unit.OpposingFaction = [1];
        // The unit still opposes faction 1, so only the missing main player can account for the
        // null.
        GameManager.Instance.M_MainPlayerCtrlBase = null;

        Assert.Null(VexaWorldPage.EnemyShownFor(Assert.IsAssignableFrom<NPCEntityBase>(unit)));
    }
}
