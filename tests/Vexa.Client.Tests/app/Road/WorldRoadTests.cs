/*
 * Drives a new role from the role window to the running world page, with a local game server and
 * the client in one process. The fact starts the server and hands it to Enter, which builds the
 * login bed on the same database file, clicks through role creation and waits in game time for the
 * world. The bed is disposed when Enter returns, so the client is gone before the server is shut
 * down in the caller's finally.
 */
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.App.Login;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Road;

/// <summary>From the role window into the world against the local servers, with nothing lifted by hand on the way.</summary>
public sealed class WorldRoadTests : IDisposable
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";
    private readonly DataFolderScope _store = new();

    private string Database => Path.Combine(_store.Root, "local.db");

    public void Dispose()
    {
        // The network manager is process-wide, so its update callback is taken off here or it
        // would go on running in later tests.
        MonoHelper.RemoveUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        // Pooled connections can keep local.db open after they are closed, so the pools are
        // emptied before the data folder's scope ends.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _store.Dispose();
    }

    [Fact]
    public void A_new_role_enters_the_world_page_which_hosts_the_main_players_panel_and_the_minimap()
    {
        var game = GameServer.Start(new LocalStorage(Database), new GameServerOptions { Step = TimeSpan.FromMilliseconds(20) });
        try
        {
            Enter(game);
        }
        finally
        {
            OffLoop.Dispose(game);
        }
    }

    private void Enter(GameServer game)
    {
        using var bed = LoginBed.Start(databasePath: Database, gameServerAddress: game.Address.ToString());
        var roles = RestartTests.OpenRoleWindow(bed);
        LoginBed.Click(roles.Transform, Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate");
        LoginBed.Click(bed.Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget).Transform, Ui + "Content/BtnOk");

        try
        {
            // Both the main player and the open page are needed: either may come first, and the
            // checks below read the page.
            bed.Host.UntilInGameTime(() => GameManager.Instance.M_MainPlayerCtrlBase is not null && UIManager.Instance.M_Current_UIPage is VexaWorldPage { IsOpen: true }, timeoutMs: 15_000);
        }
        catch (TimeoutException)
        {
            // A bare timeout would say nothing of the cause, so the failure carries up to eight
            // logged error lines.
            throw new Xunit.Sdk.XunitException("the world did not start; errors: " + string.Join(" | ", bed.Log.TextsAt(Vexa.Engine.LogLevel.Error).Take(8)));
        }

        var page = (VexaWorldPage)UIManager.Instance.M_Current_UIPage!;
        // The page's panels may open later than the page itself, hence a second wait before their
        // parents are compared.
        bed.Host.UntilInGameTime(() => UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath) is { IsOpen: true }
            && UIManager.Instance.GetUIPanel(VexaWorldPage.PlayerInfoWidgetPath) is { IsOpen: true });
        Assert.Same(page.M_MiniMapRoot, UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath)!.Transform.Parent);
        Assert.Same(page.M_DownRightRoot, UIManager.Instance.GetUIPanel(VexaWorldPage.PlayerInfoWidgetPath)!.Transform.Parent);
        Assert.Equal(9, page.Regions.Count(region => region is not null));
        Assert.Contains(RoadLogTests.RoadLines(bed), line => line.Contains("WorldStarted", StringComparison.Ordinal));
    }
}
