using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.LocalServer.Game;
using VexaProject.Service.LocalData;
using VexaProject.UI.Common;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The near wolf fights back in the window: no monster strikes a warrior standing at the spawn; the warrior walks up
/// to the wolf and presses nothing there; the wolf's bites play on the client, the health bar falls, the low-health
/// warning shows, the warrior dies, the revive window counts down and its revive brings the warrior back to the spawn
/// with full health, where again nothing strikes it.
/// </summary>
public sealed class WolfFightWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-wolf-fight-" + Guid.NewGuid().ToString("N")))
{
    private const string Strike = "attack_01";
    private const string DeathClip = "die";

    // Twenty bites of 50 at a bite every 2.5 s, with room for the entry.
    private const int DeathLimitMs = 90_000;

    // How long the warrior stands at the spawn, on entry and after the revive, with nothing striking it.
    private const int StandAtTheSpawnMs = 60_000;

    [WindowFact]
    public void Nothing_strikes_at_the_spawn_the_wolf_bites_a_warrior_who_comes_to_it_until_it_dies_and_the_revive_brings_it_back_whole_to_the_spawn() =>
        RunInAFreshProcess(nameof(The_wolf_fights_in_its_own_process));

    [RestartFact]
    public void The_wolf_fights_in_its_own_process()
    {
        string log = RunTheProgram(() =>
        {
            var hero = CreateWarrior(LogInAndPickGroup());
            var wolf = RunUntil(() => GameManager.Instance.GetEntityCtr(SampleWorld.NearWolfId), "the wolf in front of the start");
            var unit = Assert.IsAssignableFrom<AOIEntityObject>(wolf.M_Curr);
            var view = RunUntil(() => SceneObjectQuery.ActiveObjects().Select(o => o.GetComponent<ViewVitalMonsterAnim>())
                .FirstOrDefault(v => v is not null && v.m_entity == unit), "the wolf's view");
            var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.PlayerInfoWidgetPath)?.SceneObject
                .GetComponentInChildren<VexaPlayerInfoPanel>() is { M_HPBar: not null, HPSum: > 0 } shown ? shown : null, "the player panel");
            var bar = Rect(panel.M_HPBar!.Transform);

            // The experience row measures the role's experience against its level's need in the level table; the
            // energy rows, with nothing to measure, show an empty bar and 0.
            int need = LocalDataManager.Instance.GetLevelExpDataCell(hero.EntityData!.Attrs!.GetIntValue("PlayerLevel"))!.Exp;
            Assert.True(need > 0, "the level table gives the warrior's level no need");
            RunUntil(() => panel.M_EXPText?.Value == string.Format(CultureInfo.InvariantCulture, "{0}/{1}", panel.EXPCur, need) ? panel : null,
                "the experience row against the level's need", () => panel.M_EXPText?.Value ?? "no text");
            Assert.All(new[] { panel.M_Spectral1Text, panel.M_Spectral2Text, panel.M_Spectral3Text }, energy => Assert.True(energy is { SceneObject.ActiveInHierarchy: true, Value: "0" }));
            // The row's few small glyphs fill little of its box: what counts is that its white text is drawn there.
            var written = Near(Shot("wolf-fight-panel.png"), Rect(panel.M_EXPText!.Transform), 0xFFFFFF, tolerance: 64);
            Assert.True(written > 20, $"{written} pixels of the experience row's white text drawn in its box");

            // At the spawn no monster turns on the warrior, however long it stands there.
            StandAtTheSpawnUnharmed(hero, panel, "on entry", "wolf-fight-spawn.png");
            for (var walk = Stopwatch.StartNew(); Flat(wolf.EntityData!.Pos - hero.EntityData!.Pos) > 2.5f && walk.ElapsedMilliseconds < StepLimitMs;)
            {
                FaceAndReach(hero, wolf.EntityData.Pos, 2.5f, frames: 1);
            }

            // The wolf between bites, then in its strike pose: the picture changes where the wolf stands. The entry's
            // welcome sparkles and the HUD's buttons settle first.
            for (var settle = Stopwatch.StartNew(); settle.ElapsedMilliseconds < 5000;)
            {
                RunFrames(1);
            }

            // Each pose is looked at in the frame that draws it: a frame later, under load, the wolf may already bite
            // again or have ended its strike. The rest is looked at once the last bite's sparks have died: they fly out
            // over the ground around the two units, where the strike must change nothing.
            PngPixels? restShot = null, strikeShot = null;
            ShootTheFirstFrameWith("wolf-fight-rest.png", () => Clip(view) is { } clip && clip.Clip.Name != Strike && NoBurstFlies() ? clip : null, (shot, _) => restShot = shot);
            var rest = RunUntil(() => restShot, "the wolf between two bites", () => $"state {view.CurrentState}, playing {Clip(view)?.Clip.Name}");
            var wolfAt = wolf.EntityData!.Pos;
            ShootTheFirstFrameWith("wolf-fight-strike.png", () => Clip(view) is { Clip.Name: Strike, Time: > 0.2f } clip ? clip : null, (shot, _) => strikeShot = shot);
            var struck = RunUntil(() => strikeShot, "the wolf's strike pose", () => $"playing {Clip(view)?.Clip.Name}");
            AssertTheStrikeShowsWhereTheWolfStands(rest, struck, wolfAt, hero.EntityData!.Pos);

            // The bites lower the warrior's health and the bar shows it.
            var full = panel.HPSum;
            RunUntil(() => panel.HPCur < full ? panel : null, "a bite's hurt on the panel", () => $"health {panel.HPCur} of {full}");
            var hurt = Shot("wolf-fight-hurt.png");
            Assert.True(panel.M_HPBar.FillAmount < 1f, $"the bar stays full at {panel.HPCur} of {full}");
            AssertMoreThanTheGround(hurt, bar, "the falling health bar");

            // The low-health warning shows as the battle tip.
            var warning = VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey("RetMsg_4101");
            BattleUITips? tip = null;
            // A label set in one frame is laid out and drawn from the next on.
            int seenAt = -1;
            ShootTheFirstFrameWith("wolf-fight-battle-tip.png", () =>
            {
                var shown = BattleTip(warning);
                seenAt = shown is null ? -1 : seenAt < 0 ? GameTime.FrameCount : seenAt;
                return shown is not null && GameTime.FrameCount >= seenAt + 2 ? shown : null;
            }, (shot, shown) =>
            {
                // Against the picture before the tip: the wolf's red may stand behind it.
                var area = Rect(shown.M_text!.Transform);
                int red = Near(shot, area, 0xFF6A5A, 40), before = Near(hurt, area, 0xFF6A5A, 40);
                Output.WriteLine($"battle tip at {area}: {red} pixels of its colour, {before} before it showed");
                Assert.True(red > before + 40, $"{red} pixels of the warning's colour where the battle tip shows, {before} before it");
                tip = shown;
            });
            WaitFor(() => tip, DeathLimitMs, "the low-health battle tip", () => $"health {panel.HPCur}, tip {DisplayProcessDispenser.Instance.BattleMessage}");

            // The warrior dies and the revive window counts down to its revive-point button.
            var window = WaitFor(() => Open<WaitToRebornWindow>(WaitToRebornWindow.WindowPath), DeathLimitMs, "the revive window",
                () => $"health {panel.HPCur}, dead {hero.EntityData.IsDead}");
            Assert.True(hero.EntityData.IsDead, "the revive window opened for a living warrior");
            Assert.Equal(0, panel.HPCur);
            // The server's death notice plays the death on the warrior itself: it is no longer alive and lies dying.
            var body = Assert.IsAssignableFrom<AOIEntityObject>(hero.M_Curr);
            RunUntil(() => !body.M_IsAlive && body.M_eSubState == E_ULayerSubState.Deading ? body : null, "the warrior's death",
                () => $"alive {body.M_IsAlive}, state {body.M_eSubState}");
            var heroView = RunUntil(() => SceneObjectQuery.ActiveObjects().Select(o => o.GetComponent<ViewVitalAnim>())
                .FirstOrDefault(v => v is not null && v.m_entity == body), "the warrior's view");
            // The death clip arrives from the content a moment after the death.
            RunUntil(() => Clip(heroView) is { Clip.Name: DeathClip } clip ? clip : null, "the death clip on the warrior", () => $"playing {Clip(heroView)?.Clip.Name}");
            var countdown = new List<string>();
            var poses = new HashSet<string>();
            bool lying = false;
            var watch = Stopwatch.StartNew();
            while (!window.btnRelive!.Interactable && watch.ElapsedMilliseconds < StepLimitMs)
            {
                // Until the revive the death clip poses the warrior, and once played through it holds its last pose,
                // lying on the ground.
                var posing = Clip(heroView);
                poses.Add(posing is null ? "nothing" : $"{posing.Clip.Name}{(posing.Time >= posing.Clip.Length ? " at its end" : "")}");
                if (posing is { Clip.Name: DeathClip } && posing.Time >= posing.Clip.Length && !lying)
                {
                    lying = true;
                    Shot("wolf-fight-dead.png");
                }
                if (window.m_timeToRelive!.Value is { Length: > 0 } text && !countdown.Contains(text))
                {
                    countdown.Add(text);
                    if (countdown.Count == 2)
                    {
                        var counting = Shot("wolf-fight-revive-countdown.png");
                        AssertMoreThanTheGround(counting, Rect(window.m_timeToRelive.Transform), "the revive countdown");
                    }
                }
                RunFrames(1);
            }

            Assert.True(window.btnRelive.Interactable, "the revive-point button never worked");
            Assert.True(lying && poses.IsSubsetOf([DeathClip, DeathClip + " at its end"]),
                "the dead warrior was posed by " + string.Join(", ", poses));
            Assert.True(countdown.Count >= 4, "the countdown showed " + string.Join(", ", countdown));
            Assert.Contains(countdown, text => text.Contains("05", StringComparison.Ordinal));
            Assert.Contains(countdown, text => text.Contains("01", StringComparison.Ordinal));

            // The revive brings the warrior back at the start with full health.
            Click(window.btnRelive.Transform);
            PngPixels? whole = null;
            ShootTheFirstFrameWith("wolf-fight-revived.png", () => !hero.EntityData.IsDead && panel.HPCur == panel.HPSum ? panel : null, (shot, _) =>
            {
                AssertMoreThanTheGround(shot, bar, "the full health bar");
                whole = shot;
            });
            RunUntil(() => whole, "the warrior revived with full health", () => $"health {panel.HPCur} of {panel.HPSum}, dead {hero.EntityData.IsDead}");
            Assert.Null(Open<WaitToRebornWindow>(WaitToRebornWindow.WindowPath));
            Assert.True(body.M_IsAlive, "the revived warrior is still taken for dead");
            // The revive's health comes a message ahead of the move back to the spawn, which the warrior died away from.
            var spawn = new Vector3(SampleWorld.StartPosition.X, 0, SampleWorld.StartPosition.Z);
            RunUntil(() => Flat(hero.EntityData.Pos - spawn) < 1f ? hero : null, "the warrior back at the spawn", () => $"at {hero.EntityData.Pos}");
            Assert.True(Flat(hero.EntityData.Pos - new Vector3(SampleWorld.StartPosition.X, 0, SampleWorld.StartPosition.Z)) < 1f,
                $"the warrior came back at {hero.EntityData.Pos}");
            StandAtTheSpawnUnharmed(hero, panel, "after the revive", "wolf-fight-spawn-revived.png");
        });

        Assert.Contains($"monster {SampleWorld.NearWolfId} (30001) casts skill 3000101", log, StringComparison.Ordinal);
        Assert.Matches(@"role \d+ died", log);
        Assert.Matches(@"role \d+ revived", log);
    }

    // Stands at the spawn for a minute: no strike lowers the warrior's health.
    private void StandAtTheSpawnUnharmed(EntityCtrlBase hero, VexaPlayerInfoPanel panel, string when, string shot)
    {
        for (var standing = Stopwatch.StartNew(); standing.ElapsedMilliseconds < StandAtTheSpawnMs;)
        {
            RunFrames(10);
            Assert.True(panel.HPCur == panel.HPSum, $"{when}, the warrior at the spawn lost health: {panel.HPCur} of {panel.HPSum} after {standing.ElapsedMilliseconds} ms");
        }

        Assert.True(Flat(hero.EntityData!.Pos - new Vector3(SampleWorld.StartPosition.X, 0, SampleWorld.StartPosition.Z)) < 1f, $"{when}, the warrior stood at {hero.EntityData.Pos}");
        Shot(shot);
    }

    // The clip that poses the wolf now: the playing state of the most weight.
    private static AnimationPlayerState? Clip(I_VVitalAnim view) =>
        view.AnimationPlayer?.States.Where(state => state.IsPlaying).MaxBy(state => state.Weight);

    private static BattleUITips? BattleTip(string text) => SceneObjectQuery.ActiveObjects().Select(o => o.GetComponent<BattleUITips>())
        .FirstOrDefault(tip => tip is not null && tip.SceneObject.ActiveInHierarchy && tip.M_text?.Value == text);

    // Like RunUntil, for what takes longer than one step of the road.
    private T WaitFor<T>(Func<T?> probe, int limitMs, string what, Func<string> state) where T : class
    {
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < limitMs)
        {
            if (probe() is { } found)
            {
                return found;
            }

            RunFrames(1);
        }

        throw new Xunit.Sdk.XunitException($"{what} did not come within {limitMs} ms: {state()}");
    }

    // As the posed model's pictures are compared: the strike changes many pixels around the wolf, and the ground away
    // from the two units stays as it was.
    private void AssertTheStrikeShowsWhereTheWolfStands(PngPixels rest, PngPixels strike, Vector3 wolf, Vector3 hero)
    {
        var around = Around(wolf);
        int inside = Changed(rest, strike, around);
        var side = Vector3.Normalize(Vector3.Cross(hero - wolf, Vector3.UnitY)) * 4f;
        // One side or the other lies clear of the HUD's panels.
        int away = Math.Min(Changed(rest, strike, Around(wolf + side)), Changed(rest, strike, Around(wolf - side)));
        Output.WriteLine($"strike: {inside} pixels changed around the wolf, {away} on the ground aside");
        Assert.True(inside > 300, $"only {inside} pixels changed where the wolf stands");
        Assert.True(away < inside / 5, $"{away} pixels changed on the ground aside, {inside} around the wolf");
    }

    // A hit's sparks are a one-shot burst; the town's looping effects (the chest's glow) burn on.
    private static bool NoBurstFlies() =>
        SceneObjectQuery.ActiveObjects().All(o => o.GetComponent<ParticleSystem>() is not { Loop: false, ParticleCount: > 0 });

    private static int Changed(PngPixels a, PngPixels b, System.Drawing.RectangleF area) =>
        AreaPixels(a, area).Zip(AreaPixels(b, area)).Count(pair => !IsNear(pair.First, pair.Second));
}
