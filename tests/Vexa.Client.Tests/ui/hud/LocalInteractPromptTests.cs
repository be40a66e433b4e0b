/*
 * Runs the HUD's interact prompt together with the Lua object-interaction module, which decides
 * when the prompt is visible. The constructor writes the sample script into the module scope,
 * subscribes to the local-entity click event and creates the module. Enter and Leave then send
 * that module the messages for reaching and leaving an object, and MakePrompt instantiates the
 * prompt from its layout. Presses come back through the click event and are collected in _clicks.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using Name = Vexa.Client.Config.ModuleDef.Name;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The HUD's prompt for client-made objects, from the sample layout, driven by the sample object-interaction script.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LocalInteractPromptTests : IDisposable
{
    private const string Key = "ABCDEFGH12345678";
    private const string Layout = "UI/InterAction/InterActionObject";

    private readonly HeadlessHost _host = new();
    private readonly ModuleManagerScope _scope = new();
    private readonly ContentAssetLoader _loader = new(ContentFolder.Path);
    private readonly List<(int, long, string, string)> _clicks = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate instance that was added to the
    /// shared event.
    /// </summary>
    private readonly Action<int, long, string, string> _onClick;

    public LocalInteractPromptTests()
    {
        // The script has to be in the scope before CreateModule is called for it below.
        _scope.WriteScript("ObjectInteractiveModule", File.ReadAllText(Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", "ObjectInteractiveModule.lua")));
        _onClick = (kind, id, triggerKey, entityKey) => _clicks.Add((kind, id, triggerKey, entityKey));
        GlobalEvent.onClickLocalEntity.AddListener(_onClick);
        _scope.Manager.CreateModule(Name.ObjectInteractiveModule, null);
    }

    public void Dispose()
    {
        GlobalEvent.onClickLocalEntity.RemoveListener(_onClick);
        _scope.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_prompt_shows_at_an_object_its_press_taps_that_object_and_leaving_takes_it_away()
    {
        var prompt = MakePrompt();
        Assert.False(prompt.IsShown);

        Enter();
        Assert.True(prompt.IsShown);
        // The press carries no data of its own: kind, ID and both keys in the recorded click are
        // the ones Enter sent.
        prompt.button!.OnPointerClick(new PointerEventData(null));
        Assert.Equal([(1, 40001L, "DailyEctype", Key)], _clicks);

        Leave();
        Assert.False(prompt.IsShown);
    }

    [Fact]
    public void A_covered_hud_hides_the_prompt_until_it_shows_again()
    {
        var prompt = MakePrompt();
        Enter();

        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnShowHideObjectInteractive", [false]);
        Assert.False(prompt.IsShown);

        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnShowHideObjectInteractive", [true]);
        Assert.True(prompt.IsShown);
    }

    [Fact]
    public void A_prompt_made_while_the_player_already_stands_at_an_object_shows_when_the_hud_opens()
    {
        // The object is reached before a prompt exists, so that message cannot show one. The open
        // message must make the module apply the state it remembered.
        Enter();
        var prompt = MakePrompt();

        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnOpenObjectInteractive", null);

        Assert.True(prompt.IsShown);
    }

    private void Enter() =>
        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnRefeshLocalObjectInteractive", [1, 40001L, "DailyEctype", Key, null]);

    /// <summary>
    /// An ID of 0 in place of 40001 tells the module that no object is in reach any more.
    /// </summary>
    private void Leave() =>
        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnRefeshLocalObjectInteractive", [1, 0, "DailyEctype", Key]);

    private LocalInteractPrompt MakePrompt()
    {
        var template = (Template)_loader.Load(Layout.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        var prompt = template.Instantiate().GetComponentInChildren<LocalInteractPrompt>()!;
        // The prompt registers itself as the static Shown instance, and this confirms that the one
        // just made is the current one.
        Assert.Same(prompt, LocalInteractPrompt.Shown);
        return prompt;
    }
}
