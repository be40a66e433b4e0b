/*
 * Checks the facade's SaveNotice and HasNotice, which rest on the PlayerLocalCache module and its
 * file for each role. HasNotice answers whether a notice may still be shown, so it turns false
 * once the notice is saved and true again the next day. A test creates the module, enters a role
 * and then works through the facade. The neighbours, the user data, the world and the data folder
 * are all restored or dropped afterwards.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using VexaProject.Module;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>The player-data facade's once-a-day notices, kept by the player's local cache (module 9).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BusinessNoticeTests : IDisposable
{
    private const string Box = "102";
    private readonly DataFolderScope _folder = new();
    private readonly ManagerBed _bed = new();
    private readonly IBusinessNeighbours? _previousNeighbours = BusinessManager.Neighbours;

    public BusinessNoticeTests()
    {
        SaveManager.Instance.Init("Vexas/");
        // Neighbours is static, so the earlier value is kept in a field and put back in Dispose.
        BusinessManager.Neighbours = BusinessNeighbours.Instance;
    }

    private static BusinessManager Facade => BusinessManager.Instance;

    public void Dispose()
    {
        BusinessManager.Neighbours = _previousNeighbours;
        UserManager.Instance.Clear();
        _bed.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The role id is set before the event is raised, so whoever handles the event already finds
    /// the right role.
    /// </summary>
    private static void EnterRole(ulong roleId)
    {
        UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = roleId });
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
    }

    [Fact]
    public void A_notice_saved_through_the_facade_is_the_local_caches_for_the_day_and_outlives_the_module()
    {
        // The module is created before the role enters, here and at the restart below, so that it
        // is there when the role event is raised.
        ModuleManager.Instance.CreateModule(ModuleDef.Name.PlayerLocalCache, null);
        EnterRole(1001);
        bool before = Facade.HasNotice(Box);

        Facade.SaveNotice(Box);
        var cache = (PlayerLocalCache)ModuleManager.Instance.GetModule(ModuleDef.Name.PlayerLocalCache)!;
        bool inTheCache = cache.HasNotice(Box);
        // A fresh start of the program reads the role's marks from its file.
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.PlayerLocalCache, null);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.PlayerLocalCache, null);
        EnterRole(1001);
        bool afterRestart = Facade.HasNotice(Box);
        // The clock moves a full day after afterRestart was read, so the same mark that blocked
        // the notice no longer does.
        _bed.Clock.UtcNow += TimeSpan.FromDays(1);

        Assert.True(before);
        Assert.False(inTheCache);
        Assert.False(afterRestart);
        Assert.True(Facade.HasNotice(Box));
    }

    [Fact]
    public void Without_the_local_cache_no_notice_may_show_and_saving_one_does_nothing()
    {
        EnterRole(1001);

        Facade.SaveNotice(Box);

        Assert.Null(ModuleManager.Instance.GetModule(ModuleDef.Name.PlayerLocalCache));
        Assert.False(Facade.HasNotice(Box));
        // Saving without the module must leave no folder on disk either, so nothing is kept for a
        // later start to find.
        Assert.False(Directory.Exists(Path.Combine(_folder.Root, "Vexas", nameof(PlayerLocalCache))));
    }
}
