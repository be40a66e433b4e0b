using Vexa.Client.Config;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tests.World.Support;

/// <summary>Makes the current map the novice-stage map ("PlotSecond"), or none; a map left is released with its logics.</summary>
internal static class NoviceStageMap
{
    public static void Enter()
    {
        Leave();
        GameManager.Instance.m_map = new Vexa.Client.Maps.GameMap
        {
            mapCfgData = new MapCfgData(1, "novice", 1, ProtoMsg.SpaceType.SpacePlot, GameConfig.INSTANCE_PLOT_SECOND, "", 0, false, false, false, false, false, "", 0, 0),
        };
    }

    public static void Leave()
    {
        GameManager.Instance.m_map?.Release();
        GameManager.Instance.m_map = null;
    }
}
