/*
 * Runs the ClientCareerChange command through a started GMManager and reads the job id from the
 * main player's current entity. The constructor turns the GM switch on before Init, because
 * commands are registered only with it on, and Dispose puts the earlier value back.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Service.User;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Resources;

/// <summary>The GM career change on the world's main player.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GMCareerChangeTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly bool _previousSwitch = GMSwitch.IsOn;
    private readonly GMManager _gm;

    public GMCareerChangeTests()
    {
        _ = GMManager.Instance;
        DeveloperSwitches.SetGm(true);
        _gm = new GMManager();
        _gm.Init();
    }

    public void Dispose()
    {
        DeveloperSwitches.SetGm(_previousSwitch);
        _bed.Dispose();
    }

    [Fact]
    public void A_career_change_gives_the_main_player_the_job_and_without_a_main_player_does_nothing()
    {
        // There is no main player yet, so this call passes simply by not throwing.
        _gm.TriggleCusCmd("ClientCareerChange", "7");
        var main = _bed.MainPlayer(1, Vector3.Zero);

        _gm.TriggleCusCmd("ClientCareerChange", "7");

        Assert.Equal(7u, Assert.IsAssignableFrom<HeroEntityBase>(main.M_Curr).m_JobID);
    }

    /// <summary>
    /// A job of 0 marks text that must be refused: "7.0" and "-7" leave the hero's earlier id,
    /// while " 7 " and "+7" both give 7.
    /// </summary>
    [Theory]
    [InlineData(" 7 ", 7u)]
    [InlineData("+7", 7u)]
    [InlineData("7.0", 0u)]
    [InlineData("-7", 0u)]
    public void A_job_id_is_read_as_an_unsigned_number_with_blanks_and_a_plus_sign_allowed(string param, uint job)
    {
        var main = _bed.MainPlayer(1, Vector3.Zero);
        var hero = Assert.IsAssignableFrom<HeroEntityBase>(main.M_Curr);
        uint before = hero.m_JobID;

        _gm.TriggleCusCmd("ClientCareerChange", param);

        Assert.Equal(job == 0 ? before : job, hero.m_JobID);
    }
}
