using System.Diagnostics;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new warrior walks up to the elite wolf and the wolf beside it and lets auto battle fight them: the wolves come at
/// him and he at them, and no wolf's body ever stands in his, their centres kept their bodies' radii apart, while his
/// blows hurt the elite wolf.
/// </summary>
public sealed class EliteWolfKeepsApartWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-elite-apart-" + Guid.NewGuid().ToString("N")))
{
    // The elite wolf's monster row; a plain wolf stands three metres from it.
    private const int EliteWolf = 30002;

    private const int FightMs = 40_000;

    // What a wolf's own run of a frame brings it nearer before the bodies are looked at again, at the least.
    private const float OwnStep = 0.12f;

    [WindowFact]
    public void In_an_auto_battle_with_the_elite_wolf_no_wolf_stands_inside_the_hero() =>
        RunInAFreshProcess(nameof(The_elite_wolf_fights_in_its_own_process));

    [RestartFact]
    public void The_elite_wolf_fights_in_its_own_process() => RunTheProgram(() =>
    {
        var hero = CreateWarrior(LogInAndPickGroup());
        var elite = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr is AOIEntityObject { ConfigIndex: EliteWolf }), "the elite wolf");
        WalkAlongThePath(hero, () => elite.GetPosition(), 9f, 3 * StepLimitMs);

        var button = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<AutoBattleBtn>(), "the auto-battle button");
        RunUntil(() =>
        {
            if (BattleManager.Instance.IsAutoBattling)
            {
                return button;
            }
            Click(button.Transform);
            return null;
        }, "auto battle running");

        var unit = Assert.IsAssignableFrom<AOIEntityObject>(elite.M_Curr);
        long full = elite.EntityData!.Attrs!.GetLongValue("curHp");
        var wolves = GameManager.Instance.M_listEntityCtrl.Where(c => c.EntityData?.EntityType == E_EntityType.Monster
            && Flat(c.GetPosition() - elite.GetPosition()) < 4f).ToList();
        float nearest = float.MaxValue, apart = 0, allowed = 0;
        string closest = "";
        // A wolf killed in the fight comes back at its spawn, where the hero may stand: only the wolves' first lives,
        // which walk up to the hero, are measured.
        var fallen = new HashSet<EntityCtrlBase>();
        for (var fight = Stopwatch.StartNew(); fight.ElapsedMilliseconds < FightMs && unit.M_IsAlive && hero.M_Curr is AOIEntityObject { M_IsAlive: true };)
        {
            RunFrames(1);
            fallen.UnionWith(wolves.Where(w => w.M_Curr is not AOIEntityObject { M_IsAlive: true }));
            foreach (var wolf in wolves.Where(w => !fallen.Contains(w)))
            {
                var (body, heroBody) = (Body(wolf), Body(hero));
                float distance = Flat(body.Transform.Position - heroBody.Transform.Position);
                float radii = body.Radius + heroBody.Radius;
                // A slow frame lets a running wolf come further before the bodies are looked at again.
                float step = MathF.Max(OwnStep, ((AOIEntityObject)wolf.M_Curr!).Speed * GameTime.DeltaTime);
                if (distance - radii + step < nearest - apart + allowed)
                {
                    (nearest, apart, allowed, closest) = (distance, radii, step, $"{wolf.EntityId} at {body.Transform.Position}, hero at {heroBody.Transform.Position}");
                }
            }
        }
        Shot("elite-wolf-apart.png");

        long left = unit.M_IsAlive ? elite.EntityData!.Attrs!.GetLongValue("curHp") : 0;
        Output.WriteLine($"the nearest a wolf came: {nearest:F2} m, its body and the hero's {apart:F2} m ({closest}); the elite wolf has {left} of {full}");
        Assert.True(nearest >= apart - allowed, $"a wolf stood {nearest:F2} m from the hero, inside bodies {apart:F2} m apart past its {allowed:F2} m of a frame: {closest}");
        Assert.True(left < full, $"auto battle never hurt the elite wolf: {left} of {full}");
    });

    // The body the unit's model stands and moves by, where the window draws it.
    private static CharacterController Body(EntityCtrlBase unit) =>
        ViewFactory.GetView(unit.M_Curr)?.SceneObject.GetComponent<CharacterController>()
        ?? throw new Xunit.Sdk.XunitException($"{unit.EntityId} has no body");
}
