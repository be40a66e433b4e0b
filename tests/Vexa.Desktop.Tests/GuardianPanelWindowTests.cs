/*
 * Checks the enemy panel for the valley guardian in two runs of the program, each in a fresh
 * process started by its window fact. Both find the guardian among the game's live entities by its
 * config index and walk a new warrior to it. One then strikes until the health bar falls; the
 * other walks out of range, stands still and times the panel's closing in game time.
 */
using System.Diagnostics;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new warrior walks up to the valley guardian, whose head plate shows only its name: the enemy panel at the top of
/// the screen opens on it, with its name and a health bar that falls as his blows land.
/// </summary>
public sealed class GuardianPanelWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-guardian-panel-" + Guid.NewGuid().ToString("N")))
{
    /// <summary>
    /// Matched against ConfigIndex to pick the guardian out of the entity list.
    /// </summary>
    private const int Guardian = 30003;

    /// <summary>
    /// The longest the blows may go on, in real milliseconds; the loop stops earlier once the bar
    /// has fallen.
    /// </summary>
    private const int FightMs = 20_000;

    [WindowFact]
    public void Beside_the_valley_guardian_the_enemy_panel_shows_its_name_and_falling_health() =>
        RunInAFreshProcess(nameof(The_guardian_panel_shows_in_its_own_process));

    [RestartFact]
    public void The_guardian_panel_shows_in_its_own_process() => RunTheProgram(() =>
    {
        var hero = CreateWarrior(LogInAndPickGroup());
        var guardian = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr is AOIEntityObject { ConfigIndex: Guardian }), "the valley guardian");
        // The target is a function, so the walk can follow the guardian's present position.
        WalkAlongThePath(hero, () => guardian.GetPosition(), 3f, 3 * StepLimitMs);

        // The panel must hold this very guardian: one opened on another enemy nearby does not end
        // the wait.
        var panel = RunUntil(() => EnemyInfoPanel.Shown is { Enemy: { } enemy } shown && ReferenceEquals(enemy, guardian.M_Curr) ? shown : null, "the enemy panel on the guardian");
        Assert.True(panel.M_HpBar!.SceneObject.ActiveInHierarchy, "the guardian's health bar is hidden");
        Assert.Equal(guardian.M_Curr!.M_Name, panel.M_Name!.Value);
        // Taken before the first blow, as the bar is judged against this value and not against a
        // full one.
        float before = panel.M_HpBar.FillAmount;

        // The blows are sent by key, so the normal attack has to be in its slot before Q is
        // pressed.
        RunUntil(() => GameInput.GetSkillBtn(2) is { skillUnit.IsNormalSkill: true } shown ? shown : null, "the attack button on Q");
        // Ends on the first drop of the bar, when the time is up, or when the hero dies. Only the
        // first is a success, so the bar is compared again after the loop.
        for (var fight = Stopwatch.StartNew(); fight.ElapsedMilliseconds < FightMs && panel.M_HpBar.FillAmount >= before && hero.M_Curr is AOIEntityObject { M_IsAlive: true };)
        {
            Press(KeyCode.Q);
            // Frames for the press to be taken and the blow to reach the bar before the next look.
            RunFrames(10);
        }
        Shot("guardian-panel.png");

        Output.WriteLine($"the guardian's bar: {before:F3} before the blows, {panel.M_HpBar.FillAmount:F3} after");
        Assert.True(panel.M_HpBar.FillAmount < before, $"the guardian's bar stayed at {panel.M_HpBar.FillAmount:F3}");
    });

    [WindowFact]
    public void Walking_away_from_the_guardian_and_standing_still_closes_its_panel_3_s_later() =>
        RunInAFreshProcess(nameof(The_guardian_panel_closes_in_its_own_process));

    [RestartFact]
    public void The_guardian_panel_closes_in_its_own_process() => RunAmongTameMonsters(() =>
    {
        var hero = CreateWarrior(LogInAndPickGroup());
        var guardian = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr is AOIEntityObject { ConfigIndex: Guardian }), "the valley guardian");
        WalkAlongThePath(hero, () => guardian.GetPosition(), 10f, 3 * StepLimitMs);
        RunUntil(() => BattleManager.Instance.m_ShowBossPanelEntity is { } shown && ReferenceEquals(shown, guardian.M_Curr) ? shown : null, "the guardian's panel");

        // Back down the road, past the panel's range of the guardian (the map's grid less 2 m), and then no step more.
        var away = guardian.GetPosition() + new System.Numerics.Vector3(-20f, 0, -12f);
        // The offset of 20 and 12 metres puts the goal about 23.3 m from where the guardian stood,
        // and stopping within 1 m of it leaves at least 22.3 m.
        WalkAlongThePath(hero, () => away, 1f, 3 * StepLimitMs);
        float limit = Vexa.Client.Maps.GameMap.SceneJsonGridSize - 2f;
        float distance = System.Numerics.Vector3.Distance(hero.GetPosition(), guardian.GetPosition());
        // Measured afresh, since the goal was fixed before the walk. Without this a panel that
        // rightly stays open would look like one that failed to close.
        Assert.True(distance > limit, $"the hero stopped {distance:F1} m from the guardian, within {limit} m");
        // The clock starts only after the walk has ended, and in game time.
        float stopped = GameTime.Time;

        // No panel, or a panel without an enemy, counts as closed.
        RunUntil(() => EnemyInfoPanel.Shown is { Enemy: not null } ? null : hero, "the guardian's panel closed",
            () => $"the hero {distance:F1} m from the guardian, {GameTime.Time - stopped:F1} s after his last step");
        float closedAfter = GameTime.Time - stopped;
        Assert.Null(BattleManager.Instance.m_ShowBossPanelEntity);
        // Half a second is allowed over the closing time for the frames between the closing and
        // its being seen.
        Assert.True(closedAfter <= BattleManager.BossPanelCloseSeconds + 0.5f, $"the panel closed {closedAfter:F2} s after the hero stood still");
    });
}
