/*
 * Casts skills through a real local server and checks what the player's slot shows, which ids the
 * casts carry and when the slot cools. xUnit builds the class anew for each test, so each gets its
 * own bed; it starts as a field, before the constructor initialises the BattleManager. A test
 * calls EnterWithSlot first, since Hero has no unit until the world has made the player.
 */
using System.Net.Sockets;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Storage;

namespace Vexa.Client.Tests.World.LocalServer;

/// <summary>The player's skill slot in a world the local game server runs: a cast's buff changes the skill the slot shows.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillSlotEndToEndTests : IDisposable
{
    private readonly LocalWorldBed _bed = new();

    public SkillSlotEndToEndTests() => BattleManager.Instance.Init();

    /// <summary>
    /// Releases the battle state while the bed's world and managers still exist, the reverse of the
    /// set-up order.
    /// </summary>
    public void Dispose()
    {
        BattleManager.Instance.Release();
        _bed.Dispose();
    }

    [Fact]
    public void A_cast_of_power_strike_brings_the_buff_under_which_its_slot_shows_focused_strike()
    {
        var slot = EnterWithSlot();
        var host = _bed.Manager.Base.Host;
        Assert.Equal(1002, slot.CurSkillId);

        var result = Hero()!.skillController!.ClientUseSkill(new SkillUseReq { SkillID = 1002 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _);

        Assert.Equal(E_UseSkillResult.Succeed, result);
        // The cast returns before the slot has changed, so the host is stepped until it has.
        host.Until(() => slot.CurSkillId == 1004);
        Assert.Equal([1004], slot.ShowSkillInfos.Select(s => s.skillId));
    }

    [Fact]
    public void The_server_adopts_the_first_cast_under_the_first_client_id_and_the_next_cast_cools_its_slot()
    {
        var slot = EnterWithSlot();
        var skills = Hero()!.skillController!;

        Assert.Equal(E_UseSkillResult.Succeed, skills.ClientUseSkill(new SkillUseReq { SkillID = 1002 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _));
        // The client numbers its casts itself: the id is there before the host has taken another
        // step, and the second cast below gets 200002.
        Assert.Equal(200001UL, skills.CurSkillEntity!.RuntimeID);
        var host = _bed.Manager.Base.Host;
        host.Until(() => skills.curServerSkillEntity?.RuntimeID == 200001UL);
        // The server's end lets the confirmed cast play its stages out.
        host.Until(() => slot.CurSkillId == 1004 && skills.CurSkillEntity is { IsServerEndSkill: true });
        // At most 150 steps of 1/30 s, five game seconds; a cast that never ends fails the
        // Assert.Null below instead of looping forever.
        for (int step = 0; step < 150 && skills.CurSkillEntity is not null; step++)
        {
            host.Advance(1f / 30f);
        }
        Assert.Null(skills.CurSkillEntity);

        Assert.Equal(E_UseSkillResult.Succeed, skills.ClientUseSkill(new SkillUseReq { SkillID = 1004 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _));
        Assert.Equal(200002UL, skills.CurSkillEntity!.RuntimeID);
        host.Until(() => slot.IsCD);

        Assert.InRange(slot.leastCD, 2000f, 3000f);
        // Refused by the return value at once, with no host step in between.
        Assert.Equal(E_UseSkillResult.CD_Not_Enough, skills.ClientUseSkill(new SkillUseReq { SkillID = 1004 }, CastMethodType.DirectCast, E_BtnInputType.PointerDown, out _));
    }

    private SkillContainer EnterWithSlot() => _bed.EnterWithSkills();

    private NPCEntityBase? Hero() => _bed.Hero();
}
