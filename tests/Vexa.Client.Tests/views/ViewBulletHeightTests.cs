/*
 * Checks the Y at which a bullet unit's view stands under each height rule. The constructor enters
 * a summoner at height 2 in the game-wide entity map and turns the bed's unit into a bullet whose
 * SummonHostID names it. Born then sets the rule, creates the view and gives the birth position.
 */
using SkillEditor;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views;

/// <summary>The height of a bullet unit by its bullet file: on the ground, at its summoner's height, or following it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ViewBulletHeightTests : IDisposable
{
    private const ulong HostId = 40;

    private readonly ViewBed _bed = new();
    private readonly TestUnit _host = EntityFactory.InstanceEntity<TestUnit>();

    public ViewBulletHeightTests()
    {
        _bed.World.PutShippedAttributes();
        _host.Init(HostId, E_EntityType.Player);
        _host.SetCurrentPos(new Vector3(0, 2, 0));
        GameManager.Instance.m_mapEntityCtrlCopy[HostId] = new RecordingCtrl([], _host);
        var data = new VitalSignData();
        data.Create(7, E_EntityType.BulletEntity, true);
        data.UpdateWithAttr(WorldBed.Props(("SummonHostID", HostId)), false);
        // The bed set this unit up as a monster. It is set up again here, before Born creates the
        // view.
        _bed.Unit.Init(7, E_EntityType.BulletEntity);
        _bed.Unit.SetData(data);
    }

    public void Dispose()
    {
        // The map belongs to the shared GameManager, so an entry left behind would reach later
        // tests.
        GameManager.Instance.m_mapEntityCtrlCopy.Remove(HostId);
        _bed.Dispose();
    }

    /// <summary>
    /// A null rule stands for a unit without a bullet file. The configuration is set before the
    /// view is created and placed.
    /// </summary>
    private void Born(BulletHeightType? rule, Vector3 at)
    {
        _bed.Unit.ModelCfg = rule is { } height ? new BulletJson { config = new BulletConfig { BulletHeightType = height } } : null;
        var view = _bed.CreateLoaded();
        view.OnBirthPos(at);
    }

    /// <summary>
    /// Birth is asked for at 3 while the summoner stands at 2, so the result tells whose height was
    /// used. FollowRole still gives 3 here, because it takes the summoner's height on a step and
    /// not at birth.
    /// </summary>
    [Theory]
    [InlineData(BulletHeightType.BornWithRole, 2f)]
    [InlineData(BulletHeightType.FollowRole, 3f)]
    [InlineData(null, 3f)]
    public void A_bullet_unit_is_born_at_the_height_its_bullet_file_asks_for(BulletHeightType? rule, float height)
    {
        Born(rule, new Vector3(1, 3, 1));

        Assert.Equal(height, _bed.View.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The ground's top is at 0 and birth is asked for at 3, so a result below 1 shows the unit was
    /// brought down without fixing its exact height.
    /// </summary>
    [Fact]
    public void A_bullet_unit_born_on_the_ground_stands_on_it()
    {
        Born(BulletHeightType.BornCheckSpace, new Vector3(1, 3, 1));

        Assert.True(_bed.View.Transform.Position.Y < 1f, $"born at {_bed.View.Transform.Position}");
    }

    /// <summary>
    /// Both start level with the summoner at 2. After it rises to 2.5, one step lifts the following
    /// unit to 2.5 and leaves the other at 2.
    /// </summary>
    [Theory]
    [InlineData(BulletHeightType.FollowRole, 2.5f)]
    [InlineData(BulletHeightType.BornWithRole, 2f)]
    public void Each_step_only_a_following_bullet_unit_takes_its_summoners_new_height(BulletHeightType rule, float height)
    {
        Born(rule, new Vector3(1, 2, 1));
        _host.SetCurrentPos(new Vector3(0, 2.5f, 0));

        _bed.View.OnEnterFixFrame(Vector3.Zero);

        Assert.Equal(height, _bed.View.Transform.Position.Y, 3);
        // The entity has to move along with its view, not just the view object.
        Assert.Equal(height, _bed.Unit.Position().Y, 3);
    }
}
