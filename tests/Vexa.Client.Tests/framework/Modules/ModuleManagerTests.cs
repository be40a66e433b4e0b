/*
 * Pins down how ModuleManager creates, finds, messages and releases native modules, mostly by
 * comparing the journal's order. Shows and messages for an absent module are held and replayed
 * after its Create, while events asked for early are handed to it. A message goes by name to a
 * marked handler or else to OnModuleMessage, and a handler's exception reaches the sender. The
 * manager is a singleton, so ModuleManagerScope prepares it for each test and releases everything
 * afterwards. Module classes the scope does not register, such as RankModule, have to be
 * registered by the test before they are created.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Modules.Domain;
using Vexa.Engine;
using Name = Vexa.Client.Config.ModuleDef.Name;

namespace Vexa.Client.Tests.Framework.Modules;

[Collection(SharedStateCollection.Name)]
public sealed class ModuleManagerTests : IDisposable
{
    private readonly ModuleManagerScope _scope = new();

    private ModuleManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_module_created_later_gets_its_pre_listened_events_then_create_then_its_held_messages_in_order()
    {
        var heard = new List<object?>();
        Manager.Event(Name.LoginModule, "OnReady")!.AddListener(heard.Add);
        // Shows and messages are held in one common order of arrival, so this show is replayed
        // before the OnOpen sent after it.
        Manager.ShowModule(Name.LoginModule, "first");
        Manager.SendMessage(Name.LoginModule, "OnOpen", ["bag"]);

        var login = Manager.CreateModule(Name.LoginModule, "args");
        login!.Event("OnReady").Invoke("ready");

        Assert.IsType<LoginModule>(login);
        Assert.Equal(["LoginModule.Create(args)", "LoginModule.Show(first)", "LoginModule.OnOpen(bag)"], Journal.Entries);
        Assert.Equal(["ready"], heard);
        Assert.Same(login, Manager.GetModule(Name.LoginModule));
    }

    [Fact]
    public void Messages_to_an_absent_module_are_held_with_a_warning()
    {
        Manager.SendMessage(Name.LoginModule, "OnOpen", ["bag"]);

        Assert.Empty(Journal.Entries);
        var warning = Assert.Single(_scope.Log.TextsAt(LogLevel.Warning));
        // The array is formatted by its own ToString, so the warning gives its type and not the
        // arguments. EndsWith leaves room for whatever the log puts in front.
        Assert.EndsWith("ModuleManager::SendMessage() target不存在！将消息缓存起来! target:LoginModule, msg:OnOpen, args:System.Object[]", warning);
    }

    [Fact]
    public void A_message_no_handler_answers_is_dropped_without_a_word()
    {
        NativeModuleRegistry.Register<RankModule>();
        Manager.CreateModule(Name.RankModule, null);

        // OnOpne matches no handler and RankModule does not override OnModuleMessage, so the base
        // module takes it without throwing or logging.
        Manager.SendMessage(Name.RankModule, "OnOpne", [1]);
        Manager.SendMessage(Name.RankModule, "OnOpen", []);

        Assert.Equal(["RankModule.OnOpen"], Journal.Entries);
        Assert.Empty(_scope.Log.Lines);
    }

    [Fact]
    public void A_message_a_module_sends_itself_during_create_comes_before_the_held_ones()
    {
        Manager.SendMessage(Name.TriggerModule, "OnOpen", ["held"]);

        Manager.CreateModule(Name.TriggerModule, null);

        // The module is already present in the manager while its Create runs, so the message it
        // sends itself is handled at once. The held one waits until Create has returned, although
        // it was sent earlier.
        Assert.Equal(["TriggerModule.Create()", "TriggerModule.OnOpen(from create)", "TriggerModule.OnOpen(held)"], Journal.Entries);
    }

    [Fact]
    public void A_present_module_gets_messages_shows_and_hides_at_once()
    {
        Manager.CreateModule(Name.LoginModule, null);

        Manager.SendMessage(Name.LoginModule, "OnOpen", ["bag"]);
        // Null arguments suit a handler without parameters. OnRefresh is protected and Hidden is
        // private, yet both are reached.
        Manager.SendMessage(Name.LoginModule, "OnRefresh", null);
        Manager.SendMessage(Name.LoginModule, "Hidden", []);
        Manager.ShowModule(Name.LoginModule, 1);
        Manager.HideModule(Name.LoginModule, 2);

        Assert.Equal(
            ["LoginModule.Create()", "LoginModule.OnOpen(bag)", "LoginModule.OnRefresh", "LoginModule.Hidden", "LoginModule.Show(1)", "LoginModule.Hide(2)"],
            Journal.Entries);
    }

    [Fact]
    public void A_second_create_of_one_id_answers_nothing_and_keeps_the_first_module()
    {
        var first = Manager.CreateModule(Name.LoginModule, null);

        var second = Manager.CreateModule(Name.LoginModule, null);

        // Null tells the caller that the id is taken. The module already there is neither replaced
        // nor given a second Create.
        Assert.Null(second);
        Assert.Same(first, Manager.GetModule(Name.LoginModule));
        Assert.Single(_scope.Log.TextsAt(LogLevel.Error), line => line.EndsWith("CreateModule() The Module<LoginModule> Has Existed!"));
        Assert.Equal(["LoginModule.Create()"], Journal.Entries);
    }

    [Fact]
    public void The_typed_create_finds_the_id_by_class_name()
    {
        var tutorial = Manager.CreateModule<TutorialModule>("guide");

        Assert.NotNull(tutorial);
        Assert.Same(tutorial, Manager.GetModule(Name.TutorialModule));
        // The typed create follows the same rule for an id in use: null instead of the existing
        // module.
        Assert.Null(Manager.CreateModule<TutorialModule>(null));
    }

    [Theory]
    [InlineData(Name.None)]
    [InlineData(Name.LuaModuleType)]
    public void Ids_that_name_no_module_are_answered_with_nothing(Name id)
    {
        // These ids are turned away before anything is held. A real but absent module would have
        // left a warning here, so the empty log tells the two cases apart.
        Manager.SendMessage(id, "OnOpen", ["x"]);
        Manager.ShowModule(id, null);

        Assert.Null(Manager.CreateModule(id, null));
        Assert.Null(Manager.GetModule(id));
        Assert.Null(Manager.Event(id, "OnShow"));
        Assert.Empty(_scope.Log.Lines);
    }

    [Fact]
    public void Create_release_and_on_module_message_are_reachable_by_name()
    {
        Manager.CreateModule(Name.LoginModule, null);

        Manager.SendMessage(Name.LoginModule, "Create", ["again"]);
        // OnModuleMessage is called directly with the two array items as its msg and args, so the
        // journal shows OnCustom and not the outer message name.
        Manager.SendMessage(Name.LoginModule, "OnModuleMessage", ["OnCustom", null]);
        Manager.SendMessage(Name.LoginModule, "Release", []);

        Assert.Equal(
            ["LoginModule.Create()", "LoginModule.Create(again)", "LoginModule.OnModuleMessage(OnCustom)", "LoginModule.Release"],
            Journal.Entries);
    }

    /// <summary>
    /// Being a public method is not enough: without the handler attribute the name is passed to
    /// OnModuleMessage as an ordinary message, and the method itself is not run.
    /// </summary>
    [Theory]
    [InlineData("NotAHandler")]
    [InlineData("GetEventTable")]
    [InlineData("ToString")]
    public void Only_declared_handlers_are_reachable_by_name(string method)
    {
        var login = Manager.CreateModule(Name.LoginModule, null)!;

        Manager.SendMessage(Name.LoginModule, method, []);

        Assert.Equal(["LoginModule.Create()", $"LoginModule.OnModuleMessage({method})"], Journal.Entries);
        Assert.Same(login, Manager.GetModule(Name.LoginModule));
    }

    [Fact]
    public void Arguments_that_do_not_fit_and_failing_handlers_reach_the_sender()
    {
        Manager.CreateModule(Name.LoginModule, null);

        // The cases in turn: 42 is not converted to a string, a surplus argument is refused,
        // OnPick's default count is not filled in, and null arguments fail for a handler with a
        // parameter.
        Assert.ThrowsAny<ArgumentException>(() => Manager.SendMessage(Name.LoginModule, "OnOpen", [42]));
        Assert.ThrowsAny<Exception>(() => Manager.SendMessage(Name.LoginModule, "OnOpen", ["a", "b"]));
        Assert.ThrowsAny<Exception>(() => Manager.SendMessage(Name.LoginModule, "OnPick", ["a"]));
        Assert.Throws<ArgumentNullException>(() => Manager.SendMessage(Name.LoginModule, "OnOpen", null));
        // Assert.Throws accepts only the exact type, so the handler's own exception has to arrive
        // without a TargetInvocationException around it.
        Assert.Throws<InvalidOperationException>(() => Manager.SendMessage(Name.LoginModule, "OnFail", ["why"]));
    }

    [Fact]
    public void A_failing_held_message_stops_the_delivery_and_the_list_is_delivered_again_at_the_next_creation()
    {
        Manager.SendMessage(Name.LoginModule, "OnOpen", ["one"]);
        Manager.SendMessage(Name.LoginModule, "OnFail", ["broken"]);
        Manager.SendMessage(Name.LoginModule, "OnOpen", ["two"]);

        Assert.Throws<InvalidOperationException>(() => Manager.CreateModule(Name.LoginModule, null));
        // The id has to be free before the next create, because a create on a module still present
        // would answer null and deliver nothing.
        Manager.ReleaseModule(Name.LoginModule, null);
        Journal.Entries.Clear();
        Assert.Throws<InvalidOperationException>(() => Manager.CreateModule(Name.LoginModule, null));

        // The held list survives a failed delivery whole. The second creation therefore starts
        // again at "one", fails again at OnFail, and "two" is not delivered either time.
        Assert.Equal(["LoginModule.Create()", "LoginModule.OnOpen(one)"], Journal.Entries);
    }

    [Fact]
    public void Releasing_an_absent_module_or_one_whose_name_the_manager_lacks_changes_nothing_and_logs()
    {
        var login = Manager.CreateModule(Name.LoginModule, null);

        Manager.ReleaseModule(Name.InterActionModule, null);
        // The manager holds nothing under this instance's name, so it refuses with an error and
        // the instance's Release is not run. Releasing an absent id only warns.
        Manager.ReleaseModule(new InterActionModule());

        Assert.Same(login, Manager.GetModule(Name.LoginModule));
        Assert.Single(_scope.Log.TextsAt(LogLevel.Warning), line => line.EndsWith("ReleaseModule() module = null!"));
        Assert.Single(_scope.Log.TextsAt(LogLevel.Error), line => line.EndsWith("ReleaseModule() 模块不是由ModuleManager创建的！ name = InterActionModule"));
        Assert.Equal(["LoginModule.Create()"], Journal.Entries);
    }

    [Fact]
    public void Releasing_a_module_goes_by_its_name()
    {
        Manager.CreateModule(Name.LoginModule, null);

        // This is not the instance the manager created, but it has the same name, and that is
        // enough to remove the created module.
        Manager.ReleaseModule(new LoginModule());

        Assert.Null(Manager.GetModule(Name.LoginModule));
        Assert.Equal(["LoginModule.Create()", "LoginModule.Release"], Journal.Entries);
        Assert.Empty(_scope.Log.Lines);
    }

    [Fact]
    public void A_released_module_loses_its_listeners_and_may_be_created_anew()
    {
        var first = Manager.CreateModule(Name.LoginModule, null)!;
        var heard = 0;
        var firstEvent = first.Event("OnReady");
        firstEvent.AddListener(_ => heard++);

        Manager.ReleaseModule(Name.LoginModule, null);
        // The old event object can still be invoked, but the release emptied it, so the count
        // stays 0.
        firstEvent.Invoke(null);
        var second = Manager.CreateModule(Name.LoginModule, null)!;

        Assert.Equal(0, heard);
        // A native module is built anew after a release, whereas a script module comes back as the
        // same object.
        Assert.NotSame(first, second);
        Assert.NotSame(firstEvent, second.Event("OnReady"));
        Assert.Equal(["LoginModule.Create()", "LoginModule.Release", "LoginModule.Create()"], Journal.Entries);
    }

    [Fact]
    public void Release_all_drops_modules_held_messages_and_pre_listened_events()
    {
        Manager.CreateModule(Name.LoginModule, null);
        Manager.CreateModule(Name.InterActionModule, null);
        Manager.SendMessage(Name.TriggerModule, "OnOpen", ["held"]);
        var preListened = Manager.Event(Name.TriggerModule, "OnReady")!;
        var heard = 0;
        preListened.AddListener(_ => heard++);

        Manager.ReleaseAll();
        var trigger = Manager.CreateModule(Name.TriggerModule, null)!;
        // Both the event obtained before ReleaseAll and the new module's event of that name are
        // invoked, and neither reaches the old listener. The journal likewise lacks OnOpen(held),
        // so the held message is gone too.
        preListened.Invoke(null);
        trigger.Event("OnReady").Invoke(null);

        Assert.Equal(0, heard);
        Assert.Null(Manager.GetModule(Name.LoginModule));
        Assert.Equal(
            ["LoginModule.Create()", "InterActionModule.Create()", "LoginModule.Release", "InterActionModule.Release",
             "TriggerModule.Create()", "TriggerModule.OnOpen(from create)"],
            Journal.Entries);
    }

    [Fact]
    public void Release_all_releases_the_modules_while_they_are_still_present()
    {
        NativeModuleRegistry.Register<WorldMapModule>();
        Manager.CreateModule(Name.WorldMapModule, null);
        Manager.CreateModule(Name.LoginModule, null);

        // WorldMapModule sends to the login module from its Release. Were the modules removed from
        // the manager first, that message would be held and appear after the second
        // LoginModule.Create.
        Manager.ReleaseAll();
        Manager.CreateModule(Name.LoginModule, null);

        // The goodbye reaches the login module being released, not the one made after the release.
        Assert.Equal(
            ["WorldMapModule.Create()", "LoginModule.Create()", "LoginModule.OnOpen(at release)", "WorldMapModule.Release",
             "LoginModule.Release", "LoginModule.Create()"],
            Journal.Entries);
    }

    [Fact]
    public void Module_scoped_values_live_in_the_folder_named_after_the_module()
    {
        using var folder = new Support.DataFolderScope();
        var saves = SaveManager.Instance;
        saves.Init("Vexas/");
        var tutorial = Manager.CreateModule<TutorialModule>(null)!;

        tutorial.SkipGuide();

        // The module puts its own name before the folder it is given, so its "data" is
        // "TutorialModule", "data" for SaveManager. The false written there is then read back
        // through the module.
        Assert.True(saves.Load<bool>("GuideSkip", "TutorialModule", "data"));
        saves.Save("GuideSkip", false, "TutorialModule", "data");
        Assert.False(tutorial.GuideSkipped());
    }
}
