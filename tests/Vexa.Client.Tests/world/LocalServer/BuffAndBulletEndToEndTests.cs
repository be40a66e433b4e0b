/*
 * Plays two casts through the client's skill controller against a local server and waits for what
 * comes back. The first cast must bring the buff and change the slot's skill from 1002 to 1004;
 * the second must create the bullet entity, whose distance to the wolf is sampled until a hurt
 * arrives. PlayUntil drives all waiting after the first cast by stepping the host at a fixed rate.
 * The second cast waits for the first skill to finish.
 */
using System.Diagnostics;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>
/// The player's second button in a world the local game server runs: it puts buff 9001 on the player, which turns
/// the button to 1004, whose bullet 3001 flies to the wolf in front of the start as an entity of its own and hurts it.
/// </summary>
public sealed class BuffAndBulletEndToEndTests : IDisposable
{
    /// <summary>
    /// Entity id under which the test looks for the bolt; the lookup yields null before the bolt
    /// exists and again once it is gone.
    /// </summary>
    private const ulong FirstBulletEntityId = 0x3000_0000_0000_0001;

    private readonly LocalWorldBed _bed = new();

    /// <summary>
    /// The bed is a field initialiser and so exists before this runs; Dispose goes the other way,
    /// releasing the battle manager before the bed.
    /// </summary>
    public BuffAndBulletEndToEndTests() => BattleManager.Instance.Init();

    public void Dispose()
    {
        BattleManager.Instance.Release();
        _bed.Dispose();
    }

    [Fact]
    public void E_puts_the_buff_on_the_player_turns_the_button_to_the_bolt_and_the_bolt_flies_to_the_wolf_and_hurts_it()
    {
        var slot = _bed.EnterWithSkills(slotPosition: 3);
        var host = _bed.Manager.Base.Host;
        var hero = _bed.Hero()!;
        var skills = hero.skillController!;
        host.Until(() => _bed.Manager.World.GetEntityCtr(SampleWorld.NearWolfId) is not null);
        Assert.Equal(1002, slot.CurSkillId);

        Assert.Equal(E_UseSkillResult.Succeed, skills.ClientUseSkill(new SkillUseReq { SkillID = 1002 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _));
        // The stage list must be filled as well as the stack count, because its first entry is
        // read just below.
        PlayUntil(host, () => skills.GetSkillBuffWithBuffID(SampleBuff.BuffId) is { StackCount: 1, OtherStages.Count: > 0 } && slot.CurSkillId == 1004);
        var buff = skills.GetSkillBuffWithBuffID(SampleBuff.BuffId)!;
        Assert.Equal(8000, buff.MaxTime);
        Assert.Equal(1, buff.OtherStages[0].StageID);
        // The first skill has to be over before the second is cast, so that the second cast is not
        // judged while another skill is running.
        PlayUntil(host, () => skills.CurSkillEntity is null);

        var hurts = new List<(ulong Builder, long Hurt)>();
        // Subscribed before the cast, so no hurt can slip by; the exact comparison below then also
        // catches a second hit.
        Wolf()!.ActionOnHurtNodeMsg += (hurt, builder, _, _, _) => hurts.Add((builder, hurt.Hurt));
        Assert.Equal(E_UseSkillResult.Succeed, skills.ClientUseSkill(new SkillUseReq { SkillID = 1004 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _));
        PlayUntil(host, () => Bullet() is { skillController.SkillBullet.BulletID: 3001 });
        var bullet = Bullet()!;
        var start = bullet.ServerPosition;
        var distances = new List<float>();
        PlayUntil(host, () =>
        {
            if (Bullet() is { } flying)
            {
                // Sampled on every check of the condition while the bolt exists, so the last entry
                // is its nearest known place before the hurt is seen.
                distances.Add(Vector3.Distance(flying.ServerPosition, Wolf()!.ServerPosition));
            }

            return hurts.Count > 0;
        });

        // One hurt of 100, credited to the hero who cast the bolt and not to the bolt's own
        // entity.
        Assert.Equal([(hero.EntityId, 100L)], hurts);
        Assert.True(distances[^1] < Vector3.Distance(start, Wolf()!.ServerPosition) - 0.5f, $"the bolt came nearer the wolf: {start} {Wolf()!.ServerPosition} {string.Join(",", distances)}");
        PlayUntil(host, () => _bed.Manager.World.GetEntityCtr(FirstBulletEntityId) is null);
    }

    /// <summary>
    /// Looked up afresh at each call; null while the entity is absent or of another class.
    /// </summary>
    private MonsterEntityBase? Wolf() => _bed.Manager.World.GetEntityCtr(SampleWorld.NearWolfId)?.M_Curr as MonsterEntityBase;

    private SummonEntityBase? Bullet() => _bed.Manager.World.GetEntityCtr(FirstBulletEntityId)?.M_Curr as SummonEntityBase;

    // Game time passes a fixed step at a time while the server works in real time.
    private static void PlayUntil(HeadlessHost host, Func<bool> condition, int timeoutMs = 5000)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > timeoutMs)
            {
                throw new TimeoutException($"The condition did not hold within {timeoutMs} ms.");
            }

            // A pass gives 1/30 s of game time but sleeps about 5 ms, so game time can outrun real
            // time; the limit is counted in real time.
            host.Step(1f / 30f);
            Thread.Sleep(5);
        }
    }
}
