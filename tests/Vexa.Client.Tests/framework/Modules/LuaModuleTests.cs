/*
 * Drives Lua-backed modules through the module manager, with script text supplied by
 * ModuleManagerScope. Scripts write to the global Journal, so the expected lists show the order in
 * which creating, messaging, showing, hiding and releasing a module call the script's functions.
 * Other tests cover scripts that are missing, do not compile, or fail while loading or handling a
 * message. A script has to be stored before its module is created, since creation is what looks it
 * up and runs it.
 */
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.Lua;
using Name = Vexa.Client.Config.ModuleDef.Name;

namespace Vexa.Client.Tests.Framework.Modules;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because
/// ModuleManager.Instance and Journal.Entries are shared by the whole process.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class LuaModuleTests : IDisposable
{
    /// <summary>
    /// The variable runs is a global of the script's environment, not a local, so it outlives one
    /// run of the file: 1 after the first run, 2 after the second. args[0] is the first argument,
    /// because the array from C# keeps its zero-based index.
    /// </summary>
    private const string BagScript = """
        local M = {}
        runs = (runs or 0) + 1

        function M.OnModuleCreate(self, args)
            Journal:Add("create " .. tostring(args) .. " " .. tostring(BagModuleCreateArgs) .. " run " .. runs)
        end

        function M.OnModuleShow(self, arg) Journal:Add("show " .. tostring(arg)) end

        function M.OnModuleHide(self, arg) Journal:Add("hide " .. tostring(arg)) end

        function M.OnModuleMessage(self, msg, args)
            Journal:Add("message " .. msg .. " " .. tostring(args[0]) .. " same table " .. tostring(self == M))
            if msg == "OnRefeshBag" then
                M.Event("OnBagChanged"):Invoke("from script")
            end
        end

        function M.OnModuleRelease(self) Journal:Add("release") end

        return M
        """;

    private readonly ModuleManagerScope _scope = new();

    private ModuleManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_script_module_runs_its_lua_file_and_answers_through_its_functions()
    {
        _scope.WriteScript("BagModule", BagScript);
        // The module does not exist yet, so this show is held and comes out right after create,
        // ahead of the message sent later.
        Manager.ShowModule(Name.BagModule, "held show");

        var bag = Manager.CreateModule(Name.BagModule, "opened");
        Manager.SendMessage(Name.BagModule, "OnOpenBag", ["first"]);
        Manager.HideModule(Name.BagModule, "closed");
        Manager.ReleaseModule(Name.BagModule, null);

        Assert.IsType<LuaModule>(bag);
        // "opened" appears twice because the script gets the create argument both as a parameter
        // and as the global BagModuleCreateArgs.
        Assert.Equal(
            ["create opened opened run 1", "show held show", "message OnOpenBag first same table true", "hide closed", "release"],
            Journal.Entries);
    }

    [Fact]
    public void A_script_raises_the_module_events_that_native_code_listens_to()
    {
        _scope.WriteScript("BagModule", BagScript);
        var heard = new List<object?>();
        // The event is asked for before the module exists. The manager keeps it and the module
        // takes it over on creation, so this listener hears what the script invokes later.
        Manager.Event(Name.BagModule, "OnBagChanged")!.AddListener(heard.Add);
        var bag = (LuaModule)Manager.CreateModule(Name.BagModule, null)!;

        Manager.SendMessage(Name.BagModule, "OnRefeshBag", [1]);

        Assert.Equal(["from script"], heard);
        var scriptTable = bag.GetLuaTable()!;
        // The script's LuaEventTable and the module's Event method give the same object for a
        // name, which is why M.Event in Lua reaches listeners added in C#.
        Assert.Same(bag.Event("OnBagChanged"), ((EventTable)scriptTable["LuaEventTable"]).GetEvent("OnBagChanged"));
        Assert.Same(bag.luaTable!["self"], bag);
    }

    [Fact]
    public void Names_of_native_operations_other_than_the_module_ones_reach_the_script()
    {
        _scope.WriteScript("BagModule", BagScript);
        Manager.CreateModule(Name.BagModule, null);

        // BindLuaCall is also a method of LuaModule, but a message of that name is passed to the
        // script's OnModuleMessage instead of calling it.
        Manager.SendMessage(Name.BagModule, "BindLuaCall", ["x"]);

        Assert.Equal("message BindLuaCall x same table true", Journal.Entries[^1]);
        Assert.NotNull(Manager.GetModule(Name.BagModule));
    }

    [Fact]
    public void Create_and_release_messages_reach_the_script_module_itself()
    {
        _scope.WriteScript("BagModule", BagScript);
        Manager.CreateModule(Name.BagModule, null);

        // As a message, Create runs the script file a second time, hence run 2, and Release calls
        // OnModuleRelease but leaves the module registered with the manager.
        Manager.SendMessage(Name.BagModule, "Create", ["x"]);
        Manager.SendMessage(Name.BagModule, "Release", []);

        Assert.Equal(["create nil nil run 1", "create x x run 2", "release"], Journal.Entries);
        Assert.NotNull(Manager.GetModule(Name.BagModule));
    }

    [Fact]
    public void Showing_and_hiding_a_script_module_is_told_on_the_event_bus()
    {
        _scope.WriteScript("BagModule", BagScript);
        var told = new List<string>();
        Action<object?> onShow = arg => told.Add($"shown {arg}");
        Action<object?> onHide = arg => told.Add($"hidden {arg}");
        GlobalEvent.onLuaUIShow.AddListener(onShow);
        GlobalEvent.onLuaUIHide.AddListener(onHide);
        // The events are static and outlive the test, so the listeners are taken off even when a
        // call in between throws.
        try
        {
            Manager.CreateModule(Name.BagModule, null);
            Manager.ShowModule(Name.BagModule, 1);
            Manager.HideModule(Name.BagModule, 2);
        }
        finally
        {
            GlobalEvent.onLuaUIShow.RemoveListener(onShow);
            GlobalEvent.onLuaUIHide.RemoveListener(onHide);
        }

        Assert.Equal(["shown 1", "hidden 2"], told);
    }

    [Fact]
    public void A_script_module_created_again_is_the_same_object_and_its_script_runs_again_in_the_same_environment()
    {
        _scope.WriteScript("BagModule", BagScript);
        var first = Manager.CreateModule(Name.BagModule, "a");
        Manager.ReleaseModule(Name.BagModule, null);

        var second = Manager.CreateModule(Name.BagModule, "b");

        Assert.Same(first, second);
        Assert.Equal(["create a a run 1", "release", "create b b run 2"], Journal.Entries);
    }

    [Fact]
    public void A_script_module_without_a_script_exists_and_drops_every_message()
    {
        var shop = Manager.CreateModule(Name.ShopModule, null);
        // Creating the module logs the missing script as an error. Clearing that here lets the
        // last check show that the four later calls log nothing.
        _scope.Log.Clear();

        Manager.SendMessage(Name.ShopModule, "OnOpenShop", ["npc"]);
        Manager.ShowModule(Name.ShopModule, null);
        Manager.HideModule(Name.ShopModule, null);
        Manager.ReleaseModule(Name.ShopModule, null);

        Assert.IsType<LuaModule>(shop);
        Assert.Empty(Journal.Entries);
        Assert.Empty(_scope.Log.Lines);
    }

    [Fact]
    public void A_missing_script_is_logged_by_name()
    {
        Manager.CreateModule(Name.ShopModule, null);

        Assert.Contains("LuaModule不存在ShopModule", _scope.Log.TextsAt(LogLevel.Error));
        Assert.NotNull(Manager.GetModule(Name.ShopModule));
    }

    [Fact]
    public void A_script_that_does_not_compile_is_logged_and_leaves_the_module_unbound()
    {
        // The table's brace is never closed, so compilation fails and no script table is bound.
        _scope.WriteScript("MailModule", "local M = { return M");

        var mail = (LuaModule)Manager.CreateModule(Name.MailModule, null)!;
        Manager.SendMessage(Name.MailModule, "OnOpenMailWidget", []);

        Assert.Null(mail.GetLuaTable());
        Assert.Contains(_scope.Log.TextsAt(LogLevel.Error), line => line.StartsWith("LuaModule MailModule does not load"));
    }

    [Fact]
    public void A_script_failing_as_it_runs_is_logged_and_the_frame_work_that_made_its_module_goes_on()
    {
        using var host = new HeadlessHost();
        _scope.WriteScript("MailModule", "error('mail broke') return {}");
        int steps = 0;
        // A module made from the frame work: a failure that reached it would switch that work off for good.
        VexaBaseDelegate step = () =>
        {
            // Counted before the create, so a throwing create would still reach 1. Only the two
            // further frames show that the listener was kept.
            steps++;
            Manager.CreateModule(Name.MailModule, null);
        };
        MonoHelper.AddUpdateListener(step, E_ModuleType.CommonService);

        host.RunUntil(() => steps == 1, 5, 1f / 30f);
        host.RunFrames(2, 1f / 30f);
        MonoHelper.RemoveUpdateListener(step, E_ModuleType.CommonService);

        // One step ends RunUntil and each of the two following frames adds one.
        Assert.Equal(3, steps);
        Assert.Null(((LuaModule)Manager.GetModule(Name.MailModule)!).GetLuaTable());
        Assert.Contains(_scope.Log.TextsAt(LogLevel.Error), line => line.StartsWith("LuaModule MailModule failed to run", StringComparison.Ordinal) && line.Contains("mail broke"));
    }

    [Fact]
    public void A_script_failing_in_its_handler_reaches_the_sender()
    {
        _scope.WriteScript("MailModule", """
            local M = {}
            function M.OnModuleMessage(self, msg, args) error("mail broke") end
            return M
            """);
        Manager.CreateModule(Name.MailModule, null);

        // Unlike a failure while the script loads, which is only logged, a failure inside a
        // handler travels back through SendMessage with the Lua error text in its message.
        var failure = Assert.ThrowsAny<Exception>(() => Manager.SendMessage(Name.MailModule, "OnOpenMailWidget", []));
        Assert.Contains("mail broke", failure.Message);
    }

    [Fact]
    public void A_script_name_cannot_reach_outside_the_module_script_folder()
    {
        // Either script would write "ran" to the journal if the parent steps in the requested name
        // were followed, so an empty journal shows that neither was run.
        _scope.AddScript("Evil.lua", "Journal:Add('ran') return {}");
        _scope.AddScript("LuaScripts/Evil.lua", "Journal:Add('ran') return {}");
        var host = (LuaManager)Manager.ScriptHost;
        var module = host.GetLuaModule("../../Evil");

        host.CreateLuaModuleScriptAsync("../../Evil", module);

        Assert.Empty(Journal.Entries);
        Assert.Contains("LuaModule不存在../../Evil", _scope.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void An_id_without_a_name_makes_an_unbound_script_module_of_the_empty_name()
    {
        // By its number 4321 falls in the native range below 5000, yet creation still yields a
        // LuaModule. Its name is empty, so nothing follows the prefix in the logged error.
        Manager.SendMessage((Name)4321, "OnOpen", ["held"]);

        var nameless = Manager.CreateModule((Name)4321, null);

        Assert.IsType<LuaModule>(nameless);
        Assert.Equal(string.Empty, nameless!.Name);
        Assert.Contains("LuaModule不存在", _scope.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Functions_a_script_leaves_in_its_environment_are_bound_on_request()
    {
        // The script returns no table and only leaves a global function in its environment, so the
        // first message finds nothing bound and is dropped.
        _scope.WriteScript("MailModule", """
            function OnModuleMessage(self, msg, args) Journal:Add("env " .. msg) end
            """);
        var mail = (LuaModule)Manager.CreateModule(Name.MailModule, null)!;
        Manager.SendMessage(Name.MailModule, "OnOpenMailWidget", []);

        // Binding picks the function up from the environment. Only the message sent after it is
        // journalled, hence the single entry for two sends.
        mail.BindLuaCall();
        Manager.SendMessage(Name.MailModule, "OnOpenMailWidget", []);

        Assert.Equal(["env OnOpenMailWidget"], Journal.Entries);
        Assert.IsType<EventTable>(mail.luaTable!["LuaEventTable"]);
    }
}
