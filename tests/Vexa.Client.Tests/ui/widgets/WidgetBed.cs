using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// A headless loop with the content folder's layouts and sample tables, the UI roots and a started UI service:
/// widgets open from their real layouts and read the sample window rows and language texts.
/// </summary>
internal sealed class WidgetBed : IDisposable
{
    private readonly Func<string, long?>? _mainPlayerAttribute = BusinessManager.Instance.MainPlayerAttribute;
    private readonly ContentUIScope _content;
    private readonly TimeProvider _previousClock = SGF.Time.TimeUtils.Clock;
    private readonly IBusinessNeighbours? _previousNeighbours = BusinessManager.Neighbours;
    private readonly TestClock _clock = new(new DateTimeOffset(2024, 4, 9, 4, 0, 0, TimeSpan.Zero), TestClock.Zone(8));
    private DataFolderScope? _folder;

    /// <param name="ownLoop">False when a window host runs the loop instead.</param>
    public WidgetBed(bool ownLoop = true)
    {
        OwnHost = ownLoop ? new HeadlessHost() : null;
        _content = new ContentUIScope();
        Singletons.Forget<LocalDataManager>();
        Singletons.Forget<LanguageManager>();
        string folder = Path.Combine(ContentFolder.Path, "Config", "ExcelBytes");
        foreach (var file in Directory.EnumerateFiles(folder, "*.bytes"))
        {
            string address = ("Config/ExcelBytes/" + Path.GetFileNameWithoutExtension(file)).ToLowerInvariant();
            ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] = new TextAsset(address, File.ReadAllBytes(file));
        }
        LocalDataManager.Instance.Init();
        UISceneRoots.Create();
        Scenes.Load("Main");
        UIManager.Instance.Init("UI/");
        if (ownLoop)
        {
            Frame();
        }
    }

    private HeadlessHost? OwnHost { get; }

    public LogCapture Log { get; } = new();

    /// <summary>The clock moves on a day; the local cache's clock from <see cref="UseLocalCache"/>.</summary>
    public void NextServerDay() => _clock.UtcNow += TimeSpan.FromDays(1);

    /// <summary>
    /// The player's local cache (module 9) for a role, in a data folder of its own, reached through the player-data
    /// facade as in the game: the once-a-day notices of message boxes.
    /// </summary>
    public void UseLocalCache(ulong roleId)
    {
        _folder ??= new DataFolderScope();
        SGF.Time.TimeUtils.Clock = _clock;
        SaveManager.Instance.Init("Vexas/");
        // The module's name comes from the module table, and the module manager needs its script bridge plugged in,
        // whatever an earlier test left behind.
        ModuleDef.Init();
        ModuleManager.Instance.ScriptHost = VexaProject.Service.Lua.LuaManager.Instance;
        ModuleManager.Instance.Init(typeof(VexaProject.Module.PlayerLocalCache).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.PlayerLocalCache, null);
        BusinessManager.Neighbours = VexaProject.Module.BusinessNeighbours.Instance;
        VexaProject.Service.User.UserManager.Instance.UpdateMainUserData(new VexaProject.Service.User.UserData { playerRoleId = roleId });
        GlobalEvent.OnRoleCreateComplete.Invoke(null);
    }

    public void Frame(float seconds = 1f / 60f) => OwnHost!.Step(seconds);

    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++)
        {
            Frame(seconds);
        }
    }

    /// <summary>Runs frames until the layout loads have arrived and the panel of that path is open.</summary>
    public T Open<T>(string path) where T : UIPanel
    {
        for (int i = 0; i < 30; i++)
        {
            if (UIManager.Instance.GetUIPanel(path) is T { IsOpen: true } panel)
            {
                return panel;
            }
            Frame();
        }
        throw new Xunit.Sdk.XunitException($"{path} did not open");
    }

    public bool IsOpen(string path) => UIManager.Instance.GetUIPanel(path) is { IsOpen: true };

    /// <summary>Runs the once-per-second hub tick <paramref name="count"/> times.</summary>
    public void SecondTicks(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frames(2, 0.5f);
        }
    }

    public void Dispose()
    {
        SGF.Time.TimeUtils.Clock = _previousClock;
        BusinessManager.Neighbours = _previousNeighbours;
        BusinessManager.Instance.MainPlayerAttribute = _mainPlayerAttribute;
        ModuleManager.Instance.ReleaseAll();
        ModuleManager.Instance.ClearStackWindows();
        _content.Dispose();
        Singletons.Forget<LocalDataManager>();
        Singletons.Forget<LanguageManager>();
        Log.Dispose();
        OwnHost?.Dispose();
        if (_folder is not null)
        {
            VexaProject.Service.User.UserManager.Instance.Clear();
            _folder.Dispose();
        }
    }
}
