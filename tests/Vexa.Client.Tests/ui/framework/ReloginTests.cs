/*
 * Follows a return to login through its two halves. ReLogin closes windows and widgets at once and
 * starts a fade to black; when the cover is black, the second half points the main page and scene
 * at the login, raises OnBackLogin and forgets the data of the role left. Tests that start with a
 * clear cover run six frames of 0.05 s to get through the fade, while those that blacken it first
 * see both halves inside the ReLogin call. The constructor sets the world page and Map_01 as the
 * main ones, so that the change to the login is visible.
 */
using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class ReloginTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();
    private readonly List<AgainLoginType> _backs = [];
    /// <summary>
    /// Holds the alpha of the cover, from 0 to 255, at each moment OnBackLogin was raised.
    /// </summary>
    private readonly List<int> _coverAtBack = [];

    public ReloginTests()
    {
        ProbeWidget.Log.Clear();
        GlobalEvent.OnBackLogin.AddListener(_backs.Add);
        GlobalEvent.OnBackLogin.AddListener(OnBack);
        _bed.AddPanel("Bag/BagWindow", "ProbeWindow");
        _bed.AddPanel("Hud/Tip", "ProbeWidget");
        UIManager.MainPage = VexaWorldPage.PagePath;
        UIManager.MainScene = "Map_01";
    }

    public void Dispose()
    {
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // it removes the one the constructor added.
        GlobalEvent.OnBackLogin.RemoveListener(_backs.Add);
        GlobalEvent.OnBackLogin.RemoveListener(OnBack);
        _bed.Dispose();
    }

    private LoadingView Loading => _bed.UI.GetLoadingView()!;

    // The login module shown again fades the cover out as its page opens, so the cover is read when the relogin goes on.
    private void OnBack(AgainLoginType _) => _coverAtBack.Add(Loading.SceneObject.Transform.Find("Block")!.SceneObject.GetComponent<Image>()!.Color.A);

    [Fact]
    public void Windows_close_at_once_and_the_rest_follows_when_the_fade_to_black_completes()
    {
        _bed.UI.OpenWindow("Bag/BagWindow");
        _bed.UI.OpenWidget("Hud/Tip");

        _bed.UI.ReLogin(AgainLoginType.AgainLogin);

        // No frame has run yet: the closes are already logged, windows before widgets, while the
        // login type and the main page below are still untouched.
        Assert.Equal(["bag/bagwindow open ", "hud/tip open ", "bag/bagwindow close", "hud/tip close"], ProbeWidget.Log);
        Assert.Empty(_backs);
        Assert.Equal(VexaWorldPage.PagePath, UIManager.MainPage);
        Assert.True(Loading.IsToBlack);
        // Six frames of 0.05 s give 0.3 s, which is enough for the fade to finish and the second
        // half to run.
        _bed.Host.RunFrames(6, 0.05f);

        Assert.Equal([AgainLoginType.AgainLogin], _backs);
        Assert.Equal("Login/Template/UILoginPage", UIManager.MainPage);
        Assert.Equal("MainTown", UIManager.MainScene);
        Assert.True(Vexa.Client.World.VexaScenesManager.Instance.CreateRoleLoadMap);
        Assert.Equal([255], _coverAtBack); // the rest followed once the cover was fully black
    }

    [Fact]
    public void The_second_half_fires_the_relogin_event_and_forgets_the_previous_roles_pushed_data_and_tasks()
    {
        var events = new List<string>();
        void Heard(string name, object? _) => events.Add(name);
        GlobalEvent.AutoBattleEvent.AddListener(Heard);
        // The hook is static, so the previous action is kept here and put back in the finally
        // block.
        Action plugged = UIBulkCloser.ClearClientTasks;
        int tasksCleared = 0;
        UIBulkCloser.ClearClientTasks = () => tasksCleared++;
        var pushed = Vexa.Client.Net.FixMessageManager.Instance.Environment;
        // Set to true so that its return to false shows the pushed data was forgotten.
        pushed.IsInitAllItem = true;
        try
        {
            _bed.UI.ReLogin(AgainLoginType.AgainLogin);
            // A snapshot taken before any frame, which proves that none of this happens in the
            // first half.
            var before = (events.Count, tasksCleared, pushed.IsInitAllItem);
            _bed.Host.RunFrames(6, 0.05f);

            Assert.Equal((0, 0, true), before);
            // The event also carries other names, so the list is filtered before checking that the
            // relogin was announced exactly once.
            Assert.Equal(["On_ReLogin"], events.Where(e => e == UIBulkCloser.ReLoginEvent));
            Assert.Equal(1, tasksCleared);
            Assert.False(pushed.IsInitAllItem);
        }
        finally
        {
            GlobalEvent.AutoBattleEvent.RemoveListener(Heard);
            UIBulkCloser.ClearClientTasks = plugged;
        }
    }

    [Fact]
    public void A_relogin_while_the_loading_view_is_already_black_still_returns_to_login()
    {
        bool faded = false;
        // With a length of zero the cover is black and the callback has run before the call
        // returns. ReLogin then has no fade to wait for, and the checks below need no frames.
        Loading.OnPlayBlackDOFade(true, 0f, _ => faded = true);
        Assert.True(faded);
        _bed.UI.OpenWindow("Bag/BagWindow");

        _bed.UI.ReLogin(AgainLoginType.BacktrackSelectRole);

        Assert.Contains("bag/bagwindow close", ProbeWidget.Log);
        Assert.Equal([AgainLoginType.BacktrackSelectRole], _backs);
        Assert.Equal("Login/Template/UILoginPage", UIManager.MainPage);
    }

    [Fact]
    public void A_relogin_forgets_the_equipment_slots_of_the_role_left()
    {
        // Only the slot module is native here: the login module the relogin shows stays a plain one.
        Vexa.Client.Config.ModuleDef.Init();
        NativeModuleRegistry.Register<VexaProject.Module.EquipSlotControllerModule>();
        ModuleManager.Instance.Init(typeof(VexaProject.Module.EquipSlotControllerModule).Namespace!);
        // Registration and Init have to come first, because the cast fails if the manager creates
        // any other kind of module.
        var slots = (VexaProject.Module.EquipSlotControllerModule)ModuleManager.Instance.CreateModule(Vexa.Client.Config.ModuleDef.Name.EquipSlotControllerModule, null)!;
        ModuleManager.Instance.Init(string.Empty);
        try
        {
            // Messages are held back while the lock is on, so it is released before the notice is
            // queued; the update below then delivers it to the slot module.
            Vexa.Client.Net.NetworkManager.Instance.LockMessage(false);
            Vexa.Client.Net.NetworkManager.Instance.AddMessageHandleData(new Vexa.Client.Net.MessageHandleData
            {
                messageCmd = (int)ProtoMsg.MsgIDEnum.EquipSlotDifferNoticeID,
                data = new ProtoMsg.EquipSlotDifferNotice { Differ = { new ProtoMsg.EquipSlotData { SlotID = 1, UpLv = 3 } } },
            });
            Vexa.Client.Net.NetworkManager.Instance.OnMyUpdate();
            var keptBeforeRelogin = slots.GetEquipSlotData(1);
            Loading.OnPlayBlackDOFade(true, 0f, _ => { });

            _bed.UI.ReLogin(AgainLoginType.BacktrackSelectRole);

            // Without this check, the null that follows would also pass if the notice had never
            // reached the module.
            Assert.NotNull(keptBeforeRelogin);
            Assert.Null(slots.GetEquipSlotData(1));
        }
        finally
        {
            ModuleManager.Instance.ReleaseModule(slots);
        }
    }

    [Fact]
    public void After_a_relogin_the_next_role_reads_its_own_sundry_record_not_the_one_left()
    {
        var records = Vexa.Client.Net.FixMessageManager.Instance;
        // These records are shared by the whole process, so the current ones are kept here and put
        // back once the caches are released.
        var (environment, itemRows, partnerRows) = (records.Environment, records.ItemRows, records.PartnerRows);
        records.BuildCaches();
        // As at start-up: the business facade hears the return to login.
        Vexa.Client.Services.BusinessManager.Instance.Init();
        try
        {
            Push(5);
            // This read matters for the test: a record held on to from here would still show 5
            // after the second push.
            Assert.Equal(5UL, Vexa.Client.Services.BusinessManager.Instance.M_UserSundryMD!.PID);

            _bed.UI.ReLogin(AgainLoginType.AgainLogin);
            _bed.Host.RunFrames(6, 0.05f);
            Push(6);

            Assert.Equal(6UL, Vexa.Client.Services.BusinessManager.Instance.M_UserSundryMD!.PID);
        }
        finally
        {
            Vexa.Client.Services.BusinessManager.Instance.Release();
            Vexa.Client.Services.BusinessManager.Instance.ClearData();
            records.ReleaseCaches();
            (records.Environment, records.ItemRows, records.PartnerRows) = (environment, itemRows, partnerRows);
        }

        // Both roles are pushed under the same key and differ only in PID, so the number alone
        // tells whose record is read.
        static void Push(ulong pid) => Vexa.Client.Net.FixMessageManager.Instance.HandleFixMessageCS(
            new Vexa.Client.Tests.Net.UserData.Push().Whole("usersundry:1", new ProtoMsg.UserSundryMD { PID = pid }).Message);
    }

    [Fact]
    public void After_a_relogin_the_next_world_applies_nothing_that_waits_and_it_goes_on_waiting()
    {
        _bed.AddPanel("Hud/Cover", "ProbeWidget");
        // The world of the first role is set up before the relogin, so the later set-up is that of
        // a second world in the same session.
        GlobalEvent.OnVexaWorldSetUp.Invoke(true);
        _bed.UI.ReLogin(AgainLoginType.AgainLogin);
        _bed.Host.RunFrames(6, 0.05f);
        _bed.UI.SetShowLoadingViewToHideHud(false); // the login flow ends the black screen
        // The widget is opened with a command to hide part of the HUD, which is kept in
        // perNameCmdPairs under the widget's lower-cased name.
        _bed.UI.OpenWidget("Hud/Cover", _mainPageCommond: MainPageCommond.HudHideRight);
        var controls = new SceneObject("controls").AddComponent<GameInput>();

        GlobalEvent.OnVexaWorldSetUp.Invoke(true);

        // The set-up neither applies the waiting command, so nothing is hidden, nor removes it, so
        // its single entry is still listed.
        Assert.Equal(MainPageCommond.HideNone, controls.lastFinalEveryPartNeedHide);
        Assert.Equal("hud/cover", Assert.Single(_bed.UI.perNameCmdPairs).Name);
    }
}
