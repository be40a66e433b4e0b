using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Service.User;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Resources;

/// <summary>The GM job command reaches the world's main player controller in the running game.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GMCareerChangeTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly bool _previousSwitch = GMSwitch.IsOn;

    public void Dispose()
    {
        GMSwitch.IsOn = _previousSwitch;
        _bed.Dispose();
    }

    private static GMManager Started()
    {
        GMSwitch.IsOn = true;
        _ = GMManager.Instance; // a service is started through its singleton
        var gm = new GMManager();
        gm.Init();
        return gm;
    }

    [Fact]
    public void The_job_command_changes_the_main_players_job()
    {
        var player = (PlayerCtrlGroup)_bed.MainPlayer(1, Vector3.Zero, ("Job", 1u));
        var gm = Started();

        gm.TriggleCusCmd("ClientCareerChange", "2");

        Assert.Equal(2u, ((HeroEntityBase)player.M_Curr!).m_JobID);
    }
}
