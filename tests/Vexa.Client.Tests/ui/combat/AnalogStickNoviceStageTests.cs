/*
 * Checks that the joystick's visibility depends on the kind of plot map the player is on and on
 * whether novice stage "-1" is open. A test builds the stick on a ButtonBed, then swaps the
 * current map, then sets the stage. It reads the stick's active flag straight after that, with no
 * frame in between, so the stage change itself has to update the stick. The map and the stage are
 * shared state, so Dispose restores the one and closes the other.
 */
using ProtoMsg;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class AnalogStickNoviceStageTests : IDisposable
{
    private readonly ButtonBed _bed = new();
    /// <summary>
    /// Read before a test body can swap the map, so Dispose can put back the map that was current
    /// before the test.
    /// </summary>
    private readonly GameMap? _map = GameManager.Instance.m_map;
    private GameMap? _plotMap;

    public void Dispose()
    {
        Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", false);
        // A map's logics listen to game-wide events until the map is released.
        _plotMap?.Release();
        GameManager.Instance.m_map = _map;
        _bed.Dispose();
    }

    [Theory]
    [InlineData("Normal", false, true)]
    [InlineData("PlotFirst", false, true)]
    [InlineData("PlotSecond", false, false)]
    [InlineData("PlotSecond", true, true)]
    public void The_stick_hides_in_the_second_plot_map_until_its_novice_stage_opens(string subType, bool stageOpen, bool shown)
    {
        var stick = _bed.Stick();
        OnMap(subType);

        Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", stageOpen);

        Assert.Equal(shown, stick.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hidden_stick_shows_again_when_its_stage_opens_and_hides_when_it_closes()
    {
        var stick = _bed.Stick();
        OnMap("PlotSecond");
        Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", false);
        Assert.False(stick.SceneObject.ActiveSelf);

        Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", true);
        Assert.True(stick.SceneObject.ActiveSelf);

        Vexa.Client.Tests.Services.Business.NoviceStages.Set("-1", false);
        Assert.False(stick.SceneObject.ActiveSelf);
    }

    private void OnMap(string subType) => GameManager.Instance.m_map = _plotMap = new GameMap
    {
        mapData = new MapData { SpaceType = SpaceType.SpacePlot },
        mapCfgData = new MapCfgData(1, "plot", 1, SpaceType.SpacePlot, subType, "", 0, false, false, false, false, false, "", 0, 0),
    };
}
