/*
 * Drives the boss arrow end to end: a test places an enemy through the battle bed, opens its panel
 * and steps the host frame by frame. The two static arrow events fill _shown and _points, and the
 * assertions compare those lists whole, so a repeated or surplus event fails a test just as a
 * missing one does. The constructor subscribes and Dispose unsubscribes, because the events
 * outlive the test instance.
 */
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Services.Battle;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services;

/// <summary>The world camera's arrow towards the unit of the open boss panel when that unit is off the screen.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BossArrowTests : IDisposable
{
    private readonly AutoBattleBed _bed = new();
    private readonly SceneObject _camera = new("WorldCamera");
    private readonly List<bool> _shown = [];
    private readonly List<Vector3> _points = [];
    /// <summary>
    /// Held so that Dispose hands RemoveListener the same delegates that were added.
    /// </summary>
    private readonly Action<bool> _onShow;
    private readonly Action<Vector3> _onPoint;

    public BossArrowTests()
    {
        _camera.AddComponent<Camera>();
        _camera.AddComponent<GameCamera>();
        _camera.Transform.Position = new Vector3(0, 1, -10);
        _onShow = _shown.Add;
        _onPoint = _points.Add;
        GlobalEvent.onTargetArrowShow.AddListener(_onShow);
        GlobalEvent.onTargetArrowPos.AddListener(_onPoint);
    }

    public void Dispose()
    {
        GlobalEvent.onTargetArrowShow.RemoveListener(_onShow);
        GlobalEvent.onTargetArrowPos.RemoveListener(_onPoint);
        SceneObject.DestroyImmediate(_camera);
        _bed.Dispose();
    }

    [Fact]
    public void The_arrow_shows_the_negated_point_of_a_boss_behind_the_camera_and_hides_when_the_boss_is_seen_again()
    {
        var boss = (NPCEntityBase)_bed.Enemy(31, new Vector3(0, 0, 5)).M_Curr!;
        _bed.Battle.SetShowBossPanelEntity(boss);
        Frame();
        Assert.Same(boss, _bed.Battle.ShowBossPanelEntity);
        Assert.Empty(_shown);

        // From z = -10 the camera sees z = 5 ahead of it, while z = -30 lies 20 units behind.
        boss.SetCurrentPos(new Vector3(3, 0, -30));
        Frame();
        var behind = _camera.GetComponent<Camera>()!.WorldToScreenPoint(new Vector3(3, 0, -30));
        // A shift of 0.001 must not raise the event again: the one point expected below is that of
        // the first position.
        boss.SetCurrentPos(new Vector3(3.001f, 0, -30));
        Frame();

        Assert.Equal([true], _shown);
        Assert.Equal([-behind], _points);

        boss.SetCurrentPos(new Vector3(0, 0, 5));
        Frame();

        Assert.Equal([true, false], _shown);
    }

    [Fact]
    public void The_arrow_hides_when_the_boss_it_points_at_dies()
    {
        // The boss starts behind the camera, so the first frame already shows the arrow.
        var boss = (NPCEntityBase)_bed.Enemy(31, new Vector3(3, 0, -30)).M_Curr!;
        _bed.Battle.SetShowBossPanelEntity(boss);
        Frame();

        boss.M_IsAlive = false;
        Frame();

        Assert.Equal([true, false], _shown);
    }

    [Fact]
    public void A_boss_beside_the_screen_is_pointed_at_as_projected_and_closing_its_panel_hides_the_arrow()
    {
        var side = new Vector3(500, 0, 5);
        var boss = (NPCEntityBase)_bed.Enemy(31, side).M_Curr!;
        _bed.Battle.SetShowBossPanelEntity(boss);
        Frame();
        var projected = _camera.GetComponent<Camera>()!.WorldToScreenPoint(side);

        _bed.Battle.SetShowBossPanelEntity(null);
        Frame();
        // The second frame checks that the hide is reported once, not in each frame without a
        // boss.
        Frame();

        // A positive depth means the point is in front, so it is expected without the negation
        // used for a boss behind.
        Assert.True(projected.Z > 0);
        Assert.Equal([projected], _points);
        Assert.Equal([true, false], _shown);
    }

    private void Frame() => _bed.Manager.Base.Host.Step(1f / 30f);
}
