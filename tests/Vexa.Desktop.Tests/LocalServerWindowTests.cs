/*
 * Turns on the GM and local-server switches in a fresh process, enters the world with a new
 * warrior and creates a monster through the test widget. The entity ID ties the two sides
 * together: the player and the monster are each matched between the client's world and the local
 * server by it. Position, config index, name and picture are then checked.
 */
using EditorModeTest;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>The in-process local test server in the window, with its developer setting on, from the login to the world.</summary>
public sealed class LocalServerWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-local-test-server-" + Guid.NewGuid().ToString("N")))
{
    private const int Monster = 30001;
    /// <summary>
    /// Read while the test object is constructed, before a test body changes the switch, so Dispose
    /// can put the earlier value back.
    /// </summary>
    private readonly bool _previousSwitch = GMSwitch.IsOn;

    public override void Dispose()
    {
        LocalServerWiring.Stop();
        Singletons.ForgetEditorMode();
        DeveloperSwitches.SetLocalServer(null);
        DeveloperSwitches.SetGm(_previousSwitch);
        base.Dispose();
    }

    [WindowFact]
    public void The_monster_test_widget_creates_a_monster_three_units_from_the_player_with_its_pendant() =>
        RunInAFreshProcess(nameof(Monster_test_widget_in_its_own_process));

    [RestartFact]
    public void Monster_test_widget_in_its_own_process()
    {
        // Both switches are set before the program starts, so they already hold during login.
        DeveloperSwitches.SetGm(true);
        DeveloperSwitches.SetLocalServer(true);
        RunTheProgram(() =>
        {
            var player = CreateWarrior(LogInAndPickGroup());
            var server = EditorMode.Instance.localServer;
            // Waits for a position as well, because the expected place of the monster is computed
            // from it.
            var serverPlayer = RunUntil(() => server.localEntityManager.MainPlayer is { Pos: not null } p ? p : null, "the main player on the local test server");
            Assert.Equal(player.EntityData!.M_EntityID, serverPlayer.EntityID);

            UIManager.Instance.OpenWidgetAsync(UIDef.LocalServerTestWidget);
            var widget = RunUntil(() => UIManager.Instance.GetUIPanel(UIDef.LocalServerTestWidget) as EditorModelTestWidget is { IsOpen: true } w ? w : null,
                "the monster test widget");
            widget.monsterInputField!.Text = Monster.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Click(widget.createMonster!.Transform);

            // The client's entity must be a monster and the local server must know the same ID as
            // one, so a monster from elsewhere is passed over.
            var monster = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.EntityData is { EntityType: E_EntityType.Monster } data
                && server.GetServerEntity(data.M_EntityID) is { EntityType: "Monster" }), "the local test server's monster in the world");
            // The ground keeps the monster's height; across the ground it stands 3 units along z from the player.
            var expected = new System.Numerics.Vector3(serverPlayer.Pos!.X, 0, serverPlayer.Pos.Z + 3);
            // With the player at (10, 5, 20) the monster is expected at (10, 0, 23), within 0.01.
            Assert.True(Flat(monster.EntityData!.Pos - expected) < 0.01f, $"the monster stands at {monster.EntityData.Pos}, expected {expected} across the ground");
            Assert.Equal((uint)Monster, monster.EntityData.Attrs!.GetUIntValue("Index"));

            var pendant = RunUntil(() => monster.m_listCompoent.OfType<UnitPendant>().FirstOrDefault()?.m_unitPendantView
                is UnitPendantViewNew { IsShown: true } shown ? shown : null, "the monster's overhead pendant");
            // The pendant's name must come from the same table row as the number typed into the
            // widget.
            Assert.Equal(VexaProject.Service.LocalData.LocalDataManager.Instance.GetMonsterDataCell(Monster)!.Name, pendant.Name!.Value);
            RunFrames(60); // the entry's notice fades out
            var shot = Shot("local-server-monster.png");
            AssertMoreThanTheGround(shot, Rect(pendant.Transform), "the monster's pendant");
            AssertMoreThanTheGround(shot, Rect(widget.Transform), "the monster test widget");
        });
    }
}
