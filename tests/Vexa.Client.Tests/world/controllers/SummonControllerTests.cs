/*
 * Checks summons and bullet entities from spawn to removal. The constructor prepares tables, view
 * templates, the two scene roots' missing half and the main player; Spawn then creates the one
 * entity under test and finishes its loads. The tests look at the container's parent, at the data
 * rows and view the unit received, and at what a bullet-end message does to the entity. That
 * message only takes effect when the host steps a frame, so the removal test has to step between
 * its checks.
 */
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>Summons and bullet entities: where their containers hang, how summons start, and how a bullet's end removes it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SummonControllerTests : IDisposable
{
    private const ulong MainPlayerId = 1;
    private const ulong SummonId = 40;
    private const uint SummonRow = 60001;

    private readonly ManagerBed _bed = new();

    public SummonControllerTests()
    {
        _bed.Base.PutSampleTables();
        _bed.Base.AddTemplate(SummonEntityBase.SummonTemplate, nameof(Vexa.Client.Views.ViewVitalNPCNormal), new TemplateNode { Name = Vexa.Client.Views.ViewAOI.ModelOffsetName });
        _bed.Base.AddTemplate(SummonEntityBase.BulletTemplate);
        // EntityRoot is a single shared instance, so the root is made only when there is none yet,
        // and one that exists is kept.
        EntityRoot.Instance.DotRemoveRoot ??= new SceneObject("DotRemoveRoot");
        _bed.MainPlayer(MainPlayerId, Vector3.Zero);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Every test uses the same entity id, and loads are completed here so that the view is there
    /// when the controller is returned.
    /// </summary>
    private EntityCtrlBase Spawn(string type, ulong host, uint row = SummonRow)
    {
        _bed.Spawn(SummonId, type, ("Index", row), ("SummonHostID", host), ("Position", new Vector3(1, 0, 1)));
        _bed.CompleteLoads();
        return _bed.World.GetEntityCtr(SummonId)!;
    }

    /// <summary>
    /// Both the type and the owner count: a summon of player 1 goes under DotRemoveRoot, a summon
    /// of player 99 under RemoveRoot, and a bullet under RemoveRoot even when the main player owns
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Summon", MainPlayerId, true)]
    [InlineData("Summon", 99UL, false)]
    [InlineData("BulletEntity", MainPlayerId, false)]
    public void A_main_players_summon_hangs_under_the_kept_root_and_bullets_and_others_under_the_released_one(string type, ulong host, bool kept)
    {
        var controller = Spawn(type, host);

        var root = EntityRoot.Instance;
        Assert.Same(kept ? root.DotRemoveRoot!.Transform : root.RemoveRoot!.Transform, controller.Container!.Transform.Parent);
    }

    [Fact]
    public void A_summon_takes_its_look_from_its_summon_rows_and_knows_it_belongs_to_the_main_player()
    {
        var controller = Spawn("Summon", MainPlayerId);

        var unit = (SummonEntityBase)controller.M_Curr!;
        // Avatar 6001 is not given at the spawn; it is reached from row 60001 through the sample
        // tables.
        Assert.Equal(6001, unit.avatarDataCell?.AvatarID);
        Assert.True(unit.M_IsMainPlayerSummon);
        Assert.NotNull(ViewFactory.GetView(unit));
    }

    [Theory]
    [InlineData(60099u, "summonAttrDataCell=null")]
    public void A_summon_without_its_rows_warns_and_still_gets_the_summon_view(uint row, string warning)
    {
        var controller = Spawn("Summon", 99, row);

        // Both fragments must stand in the same warning, which ties the missing row to entity 40.
        Assert.Contains(_bed.Warnings, text => text.Contains(warning, StringComparison.Ordinal) && text.Contains("PlayerEnityId=>" + SummonId, StringComparison.Ordinal));
        Assert.NotNull(ViewFactory.GetView(controller.M_Curr!));
    }

    [Fact]
    public void A_bullets_end_removes_its_entity_at_the_end_of_the_frame_and_an_end_for_a_gone_entity_does_nothing()
    {
        var controller = Spawn("BulletEntity", MainPlayerId, 3001);

        controller.OnBulletEndRet(new MessageHandleData { data = new BulletEndRet { OwnerEntityID = SummonId } });
        // The entity is looked up before the frame is stepped, which shows that the message alone
        // does not remove it.
        bool stillThere = _bed.World.GetEntityCtr(SummonId) is not null;
        _bed.Base.Host.Step(1f / 30f);
        // The controller object is still held here although its entity has left the world, so the
        // repeated message meets an id that is gone and must log no error naming it.
        controller.OnBulletEndRet(new MessageHandleData { data = new BulletEndRet { OwnerEntityID = SummonId } });
        _bed.Base.Host.Step(1f / 30f);

        Assert.True(stillThere);
        Assert.Null(_bed.World.GetEntityCtr(SummonId));
        Assert.DoesNotContain(_bed.Errors, e => e.Contains(SummonId.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }
}
