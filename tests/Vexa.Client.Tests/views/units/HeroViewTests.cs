using Vexa.Client.Services;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Units;

public sealed class HeroViewTests : IDisposable
{
    private const ulong Id = 7;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly PlayerCtrlGroup _controller = new();

    public HeroViewTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        _bed.AddTemplate(HeroEntityBase.ViewTemplate, nameof(ViewVitalAnim), new TemplateNode { Name = ViewAOI.ModelOffsetName });
    }

    public void Dispose()
    {
        HeroEntityBase.g_testModel = false;
        if (_controller.M_Curr is not null)
        {
            _controller.Release();
        }

        CameraShakeManager.Instance.SetMainPlayerTransfom(null);
        SoundManager.Instance.MainPlayer = null;
        _bed.Dispose();
    }

    private ViewVitalAnim Enter(bool mainPlayer)
    {
        _data.Create(Id, E_EntityType.Player, true);
        _data.isMainPlayer = mainPlayer;
        _controller.Create(_data, Vector3.Zero);
        GameManager.Instance.m_mapEntityCtrlCopy[Id] = _controller;
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();
        return (ViewVitalAnim)ViewFactory.GetView(_controller.M_Curr!)!;
    }

    [Fact]
    public void The_main_players_view_takes_the_camera_shakes_and_sounds_and_gives_them_back_when_released()
    {
        var view = Enter(mainPlayer: true);

        Assert.Equal("MainPlayer", view.SceneObject.Tag);
        Assert.Same(view.Transform, CameraShakeManager.Instance.MainPlayerTrans);
        Assert.Same(view.SceneObject, SoundManager.Instance.MainPlayer);
        _controller.Release();

        Assert.Null(CameraShakeManager.Instance.MainPlayerTrans);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Another_hero_and_a_test_copy_of_the_main_player_are_plain_players_that_leave_the_camera_alone(bool mainPlayer, bool testCopy)
    {
        var elsewhere = new SceneObject("camera target").Transform;
        CameraShakeManager.Instance.SetMainPlayerTransfom(elsewhere);
        HeroEntityBase.g_testModel = testCopy;

        var view = Enter(mainPlayer);
        Assert.Equal("Player", view.SceneObject.Tag);
        _controller.Release();

        Assert.Same(elsewhere, CameraShakeManager.Instance.MainPlayerTrans);
    }

    [Fact]
    public void Off_the_navigation_mesh_the_main_players_step_is_dropped_and_its_place_still_handed_to_the_entity()
    {
        var view = Enter(mainPlayer: true);
        var hero = (HeroEntityBase)_controller.M_Curr!;
        view.Transform.LocalPosition = new Vector3(2, 0, 3);
        hero.Is___JoySitckStop = false;
        hero.M_EntityMoveDir = new Vector3(1, 0, 0);

        view.OnEnterFixFrame(Vector3.Zero);

        Assert.Equal(Vector3.Zero, hero.M_EntityMoveDir);
        Assert.Equal(new Vector3(2, 0, 3), view.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 0, 3), hero.Position());
        Assert.Equal(new Vector3(2, 0, 3), view.m_TempPos);
    }
}
