/*
 * Drives the local server test widget through its fields and buttons and checks what reaches the
 * server. A listener records each request raised on the global event, while a monster switch is
 * checked on the server itself. Both developer switches are turned on before each test and put
 * back afterwards.
 */
using EditorModeTest;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class EditorModelTestWidgetTests : IDisposable
{
    private readonly bool _previousSwitch = GMSwitch.IsOn;
    private readonly WidgetBed _bed = new();
    private readonly GlobalEventScope _events = new();
    private readonly List<(ClientEventReq Request, object?[] Args)> _requests = [];

    public EditorModelTestWidgetTests()
    {
        DeveloperSwitches.SetGm(true);
        DeveloperSwitches.SetLocalServer(true);
        GlobalEvent.OnClientReqLocalServerEvent.AddListener((request, args) => _requests.Add((request, args)));
    }

    public void Dispose()
    {
        // The widget is closed first, while the UI bed and the event scope it lives in still
        // exist.
        UIManager.Instance.CloseWidget(UIDef.LocalServerTestWidget, null, true);
        Singletons.ForgetEditorMode();
        DeveloperSwitches.SetLocalServer(null);
        DeveloperSwitches.SetGm(_previousSwitch);
        _events.Dispose();
        _bed.Dispose();
    }

    private EditorModelTestWidget Open()
    {
        UIManager.Instance.OpenWidgetAsync(UIDef.LocalServerTestWidget);
        return _bed.Open<EditorModelTestWidget>(UIDef.LocalServerTestWidget);
    }

    [Fact]
    public void The_list_names_every_monster_by_name_and_key_and_a_choice_fills_the_switch_field()
    {
        var rows = LocalDataManager.Instance.M_MonsterData!.StaticMonsterDatas!;
        var widget = Open();

        // An option reads as name, underscore and key, in table order, so the option index can be
        // used below to find the key.
        Assert.Equal(rows.Select(pair => pair.Value!.Name + "_" + pair.Key), widget.dropdown!.Options);
        widget.dropdown.Value = 1;
        Assert.Equal(rows.Keys.ElementAt(1), widget.curMonsterID);
        Assert.Equal(rows.Keys.ElementAt(1).ToString(), widget.inputField!.Text);

        // Clearing the field keeps the last id, while a text that is no number resets it to 0.
        widget.inputField.Text = "";
        Assert.Equal(rows.Keys.ElementAt(1), widget.curMonsterID);
        widget.inputField.Text = "abc";
        Assert.Equal(0, widget.curMonsterID);
    }

    [Fact]
    public void Create_asks_the_local_server_for_the_typed_monster_and_ignores_a_text_that_is_no_number()
    {
        var widget = Open();

        widget.monsterInputField!.Text = "30001";
        // Unlike the switch field, this one keeps its last valid number: "3x" is ignored and the
        // request still carries 30001.
        widget.monsterInputField.Text = "3x";
        widget.createMonster!.OnClick.Invoke();

        var (request, args) = Assert.Single(_requests);
        Assert.Equal(ClientEventReq.CreateMonster, request);
        Assert.Equal([30001], args);
    }

    [Fact]
    public void Switch_and_create_reach_the_local_server_whether_or_not_the_client_is_wired_to_it()
    {
        var widget = Open();
        long monster = LocalDataManager.Instance.M_MonsterData!.StaticMonsterDatas!.Keys.First();

        // The setting is turned off with the widget already open, to show that its buttons do not
        // depend on it.
        DeveloperSwitches.SetLocalServer(false);
        widget.inputField!.Text = monster.ToString();
        widget.button!.OnClick.Invoke();
        widget.createMonster!.OnClick.Invoke();

        Assert.Equal(LocalDataManager.Instance.GetMonsterDataCell(monster)!.AvatarID, EditorModeTest.EditorMode.Instance.localServer.AvatarID);
        Assert.NotNull(EditorModeTest.EditorMode.Instance.localServer.CurAllSkillNotice);
        // Both buttons were pressed but one request was recorded, so the switch calls the server
        // directly and creation goes through the event.
        Assert.Equal(ClientEventReq.CreateMonster, Assert.Single(_requests).Request);
    }
}
