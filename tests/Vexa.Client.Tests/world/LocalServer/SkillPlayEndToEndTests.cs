using System.Diagnostics;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>The player's first attack against the wolf in front of the start, in a world the local game server runs.</summary>
public sealed class SkillPlayEndToEndTests : IDisposable
{
    private readonly LocalWorldBed _bed = new();

    public SkillPlayEndToEndTests() => BattleManager.Instance.Init();

    public void Dispose()
    {
        BattleManager.Instance.Release();
        _bed.Dispose();
    }

    [Fact]
    public void Three_slashes_take_the_wolfs_health_show_its_hurts_kill_it_and_it_is_removed_two_seconds_later()
    {
        // The units' looks: the hits show where the hero and the wolf have avatars.
        foreach (string table in new[] { "Avatar", "Model", "Job", "Monster" })
        {
            _bed.Manager.Base.Config.PutTable(table, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "ExcelBytes", table + ".bytes")));
        }

        _bed.EnterWithSkills(slotPosition: 2);
        var host = _bed.Manager.Base.Host;
        var hero = _bed.Hero()!;
        var wolfId = SampleWorld.NearWolfId;
        host.Until(() => Wolf() is not null);
        var hurts = new List<long>();
        Wolf()!.ActionOnHurtNodeMsg += (hurt, builder, _, _, _) =>
        {
            if (builder == hero.EntityId)
            {
                hurts.Add(hurt.Hurt);
            }
        };
        var animations = 0;
        hero.skillController!.ActionOnSkillPlayAnim += (_, _) => animations++;

        var health = new List<long>();
        for (int slash = 0; slash < 3; slash++)
        {
            var result = hero.skillController!.ClientUseSkill(new SkillUseReq { SkillID = 1001 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _);
            Assert.Equal(E_UseSkillResult.Succeed, result);
            PlayUntil(host, () => hurts.Count == slash + 1 && HealthOf(wolfId) == 200 - 100 * slash);
            health.Add(HealthOf(wolfId));
            if (slash < 2)
            {
                PlayUntil(host, () => hero.skillController.CurSkillEntity is null);
            }
        }

        Assert.Equal([200L, 100L, 0L], health);
        Assert.Equal([100L, 100L, 100L], hurts);
        Assert.Equal(3, animations);
        Assert.True(Data(wolfId)!.IsDead);

        float gone = PlayUntil(host, () => _bed.Manager.World.GetEntityCtr(wolfId) is null, timeoutMs: 6000);
        Assert.InRange(gone, 1.9f, 2.2f);
    }

    private MonsterEntityBase? Wolf() => _bed.Manager.World.GetEntityCtr(SampleWorld.NearWolfId)?.M_Curr as MonsterEntityBase;

    private VitalSignData? Data(ulong id) => _bed.Manager.World.GetEntityCtr(id)?.Data;

    private long HealthOf(ulong id) => Data(id)?.Attrs?.GetLongValue("curHp") ?? -1;

    // Game time passes a fixed step at a time while the server works in real time; the game seconds it took.
    private static float PlayUntil(HeadlessHost host, Func<bool> condition, int timeoutMs = 5000)
    {
        var watch = Stopwatch.StartNew();
        int steps = 0;
        while (!condition())
        {
            steps++;
            if (watch.ElapsedMilliseconds > timeoutMs)
            {
                throw new TimeoutException($"The condition did not hold within {timeoutMs} ms.");
            }

            host.Step(1f / 30f);
            Thread.Sleep(5);
        }

        return steps / 30f;
    }
}
