using System.Diagnostics;
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new warrior in the town, where no monster fights him, walks straight at the Elder: he stops at the Elder's side,
/// their bodies' radii apart, and the ring under the Elder, whom he targets, is not drawn in the enemies' red.
/// </summary>
public sealed class UnitsKeepApartWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-units-apart-" + Guid.NewGuid().ToString("N")))
{
    // The colour the selection ring's outline is made in, an enemy's.
    private const uint EnemyRed = 0xFF4040;

    // How long the warrior keeps walking into a unit.
    private const int PushFrames = 90;

    // What the Elder's own walk of a frame brings him nearer before the hero's next move.
    private const float OwnStep = 0.12f;

    [WindowFact]
    public void A_hero_walking_into_the_Elder_stops_their_radii_apart_and_the_Elders_ring_is_not_an_enemys() =>
        RunInAFreshProcess(nameof(Units_keep_apart_in_their_own_process));

    [RestartFact]
    public void Units_keep_apart_in_their_own_process() => RunAmongTameMonsters(() =>
    {
        var roles = LogInAndPickGroup();
        SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
        var hero = CreateWarrior(roles);

        var elder = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.EntityData?.EntityType == E_EntityType.Npc
            && c.M_Curr is AOIEntityObject { ConfigIndex: SampleTasks.Elder }), "the Elder");
        WalkAlongThePath(hero, () => elder.GetPosition(), 3f, 2 * StepLimitMs);
        RunUntil(() => TimelineManager.Instance.IsPlayTimeLine ? null : hero, "the end of the Elder's cutscene");
        WalkInto(hero, elder, "the Elder");

        var ring = RunUntil(() => SceneObject.FindComponents<CheckIndicatorView>().FirstOrDefault(v => v.m_entityCtrl == elder && v.SceneObject.ActiveInHierarchy),
            "the ring under the targeted Elder");
        RunFrames(5);
        var shot = Shot("units-elder-ring.png");
        var feet = ScreenPointOf(elder.GetPosition());
        int red = Near(shot, new System.Drawing.RectangleF(feet.X - 120, feet.Y - 80, 240, 160), EnemyRed, 24);
        Output.WriteLine($"{red} pixels of an enemy's red round the Elder's feet, his ring at {ring.Transform.Position}");
        Assert.True(red < 40, $"{red} pixels of an enemy's red round the Elder's feet, where nobody fights");
    });

    // Holds the keys that walk the hero at the unit's middle for a while: their bodies, as the window draws them, stay apart.
    private void WalkInto(EntityCtrlBase hero, EntityCtrlBase unit, string what)
    {
        for (var walking = Stopwatch.StartNew(); Flat(unit.GetPosition() - hero.EntityData!.Pos) > 2.5f && walking.ElapsedMilliseconds < StepLimitMs;)
        {
            StepAlongThePath(hero, unit.GetPosition(), 2.5f);
        }

        float nearest = float.MaxValue;
        for (int frame = 0; frame < PushFrames; frame++)
        {
            FaceAndReach(hero, unit.GetPosition(), 0.05f, frames: 1);
            nearest = Math.Min(nearest, Flat(Body(unit).Transform.Position - Body(hero).Transform.Position));
        }
        _held.Clear();

        float apart = Body(hero).Radius + Body(unit).Radius;
        Shot($"units-{what.Replace(' ', '-')}.png");
        Output.WriteLine($"{what}: the hero came {nearest:F2} m near, the bodies are {apart:F2} m apart");
        Assert.True(nearest >= apart - OwnStep, $"the hero walked {nearest:F2} m near {what}, into a body {apart:F2} m from his middle");
    }

    // The body the unit's model stands and moves by, where the window draws it.
    private static CharacterController Body(EntityCtrlBase unit) =>
        ViewFactory.GetView(unit.M_Curr)?.SceneObject.GetComponent<CharacterController>()
        ?? throw new Xunit.Sdk.XunitException($"{unit.EntityId} has no body");
}
