/*
 * Checks the render priority that FxRenderPriority picks for an effect. The constructor spawns the
 * main player and entities that stand in different relations to it, by team or by host. The test
 * then passes the effect's builder and owner ids, with the entity it is shown on, to
 * GetFxRenderType.
 */
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class FxRenderPriorityTests : IDisposable
{
    private const ulong Main = 1, Mate = 2, Stranger = 3, Wolf = 10, StrangersPartner = 20, OwnSummon = 21;

    private readonly ManagerBed _bed = new();

    /// <summary>
    /// Teams and hosts decide the ranks: Mate shares team 5 with the main player, Stranger is in
    /// team 6, and SummonHostID ties the partner and the summon to their players.
    /// </summary>
    public FxRenderPriorityTests()
    {
        _bed.MainPlayer(Main, Vector3.Zero).Data!.teamId = 5;
        _bed.Spawn(Mate, "Player")!.Data!.teamId = 5;
        _bed.Spawn(Stranger, "Player")!.Data!.teamId = 6;
        _bed.Spawn(Wolf, "Monster");
        _bed.Spawn(StrangersPartner, "Partner", ("SummonHostID", Stranger));
        _bed.Spawn(OwnSummon, "Summon", ("SummonHostID", Main));
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The Teammate ranks go to the main player's own summon and the Party ranks to a player of the
    /// same team. An effect the wolf builds on one of them ranks as a hit. The third case is a hit
    /// too, although shown on the wolf, because the main player owns it.
    /// </summary>
    [Theory]
    [InlineData(Main, Main, Main, E_Render_PRI.PlayerATTACK_FX)]
    [InlineData(Main, Wolf, Wolf, E_Render_PRI.PlayerHIT_FX)]
    [InlineData(Wolf, Wolf, Main, E_Render_PRI.PlayerHIT_FX)]
    [InlineData(OwnSummon, OwnSummon, OwnSummon, E_Render_PRI.TeammateATTACK_FX)]
    [InlineData(OwnSummon, Wolf, OwnSummon, E_Render_PRI.TeammateHIT_FX)]
    [InlineData(Mate, Mate, Mate, E_Render_PRI.PartyATTACK_FX)]
    [InlineData(Mate, Wolf, Mate, E_Render_PRI.PartyHIT_FX)]
    [InlineData(Stranger, Stranger, Stranger, E_Render_PRI.Other_Player_FX)]
    [InlineData(StrangersPartner, StrangersPartner, StrangersPartner, E_Render_PRI.Other_Player_FX)]
    [InlineData(Wolf, Wolf, Wolf, E_Render_PRI.Other)]
    public void An_effect_is_ranked_by_whose_view_plays_it_and_who_cast_and_owns_it(ulong shownOn, ulong builder, ulong owner, E_Render_PRI expected)
    {
        var request = new FxParam { builderID = builder, ownerID = owner };
        var entity = (AOIEntityObject)_bed.World.GetEntityCtr(shownOn)!.M_Curr!;

        Assert.Equal(expected, FxRenderPriority.GetFxRenderType(request, entity));
    }
}
