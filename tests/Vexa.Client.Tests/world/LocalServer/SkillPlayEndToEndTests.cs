using System.Diagnostics;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// The player's skills against the wolf in front of the start, in a world the local game server runs: the first
/// attack, and the second button, whose mark turns it to the bolt that flies to the wolf as an entity of its own.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillPlayEndToEndTests : IDisposable
{
    private const ulong FirstBulletEntityId = 0x3000_0000_0000_0001;

    // The avatar row of the sample's seeker bolt.
    private const int SeekerBoltLook = 7001;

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
        PutTheUnitsLooks();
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
        // Clips the casts start; a stage's end returns the unit to standing without one.
        hero.skillController!.ActionOnSkillPlayAnim += (_, anim) => animations += anim is null ? 0 : 1;

        // The slashes keep to real time: the server takes no cast of a skill before most of its last one has run.
        var health = new List<long>();
        for (int slash = 0; slash < 3; slash++)
        {
            var result = hero.skillController!.ClientUseSkill(new SkillUseReq { SkillID = 1001 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _);
            Assert.Equal(E_UseSkillResult.Succeed, result);
            PlayUntil(host, () => hurts.Count == slash + 1 && HealthOf(wolfId) == 200 - 100 * slash, inRealTime: true);
            health.Add(HealthOf(wolfId));
            if (slash < 2)
            {
                PlayUntil(host, () => hero.skillController.CurSkillEntity is null, inRealTime: true);
            }
        }

        Assert.Equal([200L, 100L, 0L], health);
        Assert.Equal([100L, 100L, 100L], hurts);
        Assert.Equal(3, animations);
        Assert.True(Data(wolfId)!.IsDead);

        float gone = PlayUntil(host, () => _bed.Manager.World.GetEntityCtr(wolfId) is null, timeoutMs: 6000);
        // Counted from the step that saw the kill, which may come a few frames after it.
        Assert.InRange(gone, 1.7f, 2.2f);
    }

    [Fact]
    public void E_puts_the_buff_on_the_player_turns_the_button_to_the_bolt_and_the_bolt_flies_to_the_wolf_and_hurts_it()
    {
        PutTheUnitsLooks();
        var slot = _bed.EnterWithSkills(slotPosition: 3);
        var host = _bed.Manager.Base.Host;
        var hero = _bed.Hero()!;
        var skills = hero.skillController!;
        host.Until(() => _bed.Manager.World.GetEntityCtr(SampleWorld.NearWolfId) is not null);
        Assert.Equal(1002, slot.CurSkillId);

        Assert.Equal(E_UseSkillResult.Succeed, skills.ClientUseSkill(new SkillUseReq { SkillID = 1002 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _));
        PlayUntil(host, () => skills.GetSkillBuffWithBuffID(SampleBuff.BuffId) is { StackCount: 1, OtherStages.Count: > 0 } && slot.CurSkillId == 1004);
        var buff = skills.GetSkillBuffWithBuffID(SampleBuff.BuffId)!;
        Assert.Equal(8000, buff.MaxTime);
        Assert.Equal(1, buff.OtherStages[0].StageID);
        PlayUntil(host, () => skills.CurSkillEntity is null);

        var hurts = new List<(ulong Builder, long Hurt)>();
        Wolf()!.ActionOnHurtNodeMsg += (hurt, builder, _, _, _) => hurts.Add((builder, hurt.Hurt));
        Assert.Equal(E_UseSkillResult.Succeed, skills.ClientUseSkill(new SkillUseReq { SkillID = 1004 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _));
        PlayUntil(host, () => Bullet() is { skillController.SkillBullet.BulletID: 3001 });
        var bullet = Bullet()!;
        // The bolt wears its own look, with which it shows its hits, and names the hero as its host.
        Assert.Equal(SeekerBoltLook, bullet.avatarDataCell?.AvatarID);
        Assert.Equal(hero.EntityId, bullet.SummonHostID);
        var start = bullet.ServerPosition;
        var distances = new List<float>();
        PlayUntil(host, () =>
        {
            if (Bullet() is { } flying)
            {
                distances.Add(Vector3.Distance(flying.ServerPosition, Wolf()!.ServerPosition));
            }

            return hurts.Count > 0;
        });

        Assert.Equal([(hero.EntityId, 100L)], hurts);
        Assert.True(distances[^1] < Vector3.Distance(start, Wolf()!.ServerPosition) - 0.5f, $"the bolt came nearer the wolf: {start} {Wolf()!.ServerPosition} {string.Join(",", distances)}");
        PlayUntil(host, () => _bed.Manager.World.GetEntityCtr(FirstBulletEntityId) is null);
    }

    // The units' looks: the hits show where the units have avatars.
    private void PutTheUnitsLooks()
    {
        foreach (string table in new[] { "Avatar", "Model", "Job", "Monster" })
        {
            _bed.Manager.Base.Config.PutTable(table, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "ExcelBytes", table + ".bytes")));
        }
    }

    private SummonEntityBase? Bullet() => _bed.Manager.World.GetEntityCtr(FirstBulletEntityId)?.M_Curr as SummonEntityBase;

    private MonsterEntityBase? Wolf() => _bed.Manager.World.GetEntityCtr(SampleWorld.NearWolfId)?.M_Curr as MonsterEntityBase;

    private VitalSignData? Data(ulong id) => _bed.Manager.World.GetEntityCtr(id)?.Data;

    private long HealthOf(ulong id) => Data(id)?.Attrs?.GetLongValue("curHp") ?? -1;

    // Game time passes a fixed step at a time while the server works in real time, faster than it unless asked to
    // keep to it; the game seconds it took.
    private static float PlayUntil(HeadlessHost host, Func<bool> condition, int timeoutMs = 5000, bool inRealTime = false)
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
            Thread.Sleep(inRealTime ? (int)Math.Max(5, steps * 1000L / 30 - watch.ElapsedMilliseconds) : 5);
        }

        return steps / 30f;
    }
}
