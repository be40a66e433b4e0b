using ProtoMsg;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Units;

/// <summary>The skill notices the player controller hands to the hero.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class HeroNoticeTests : IDisposable
{
    private readonly WorldBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The skill slots read the record they are given: a notice that carries none must not reach them as nothing.
    [Fact]
    public void A_cooldown_update_reaches_the_listeners_with_its_record_and_one_without_a_record_reaches_none()
    {
        var data = new VitalSignData();
        data.Create(4, E_EntityType.Player, true);
        var hero = new HeroEntityBase();
        hero.Init(4, E_EntityType.Player);
        hero.m_playerData = data;
        var heard = new List<CDData>();
        data.ActionOnCDUpdateNotice = heard.Add;
        var record = new CDData { CDKey = 1002 };

        hero.OnCDUpdateNotice(new CDUpdateNotice());
        hero.OnCDUpdateNotice(new CDUpdateNotice { CDInfo = record });

        Assert.Equal([record], heard);
    }
}
