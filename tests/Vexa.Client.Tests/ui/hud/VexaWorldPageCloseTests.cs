/*
 * Runs a world page against Lua modules that log each message they get into Journal as their
 * number and the message name, so the order of closing messages can be compared as plain text. The
 * constructor creates the modules before the page, so they are there to receive what the page
 * sends. The tests then open and close the page and read either Journal or the scene.
 */
using Vexa.Client.Config;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Framework.Modules.Domain;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>What the world page tells the script modules when it closes, and in which order.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldPageCloseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ModuleManagerScope _scope = new();
    private readonly VexaWorldPage _page;

    public VexaWorldPageCloseTests()
    {
        foreach (var module in new[] { ModuleDef.Name.EventBossRankModule, ModuleDef.Name.WildBossModule, ModuleDef.Name.GuildModule,
                     ModuleDef.Name.ChatModule, ModuleDef.Name.PartyTimeModule, ModuleDef.Name.AfternoonGveModule })
        {
            // Doubled braces give literal Lua braces, while the module's number is fixed into the
            // text, giving entries such as "5042 OnCloseBossRank".
            _scope.WriteScript(module.ToString(), $"local M = {{}} function M.OnModuleMessage(self, msg, args) Journal:Add('{(int)module} ' .. msg) end return M");
            _scope.Manager.CreateModule(module, null);
        }

        _page = new SceneObject("VexaWorld/VexaWorldPage").AddComponent<VexaWorldPage>();
        _page.OnPanelCreated();
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_page.SceneObject);
        _scope.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Closing_lets_go_of_the_enemy_before_it_hides_the_guild_chat_and_event_parts()
    {
        _page.OnOpen(null);
        // Drops whatever creation and opening logged, leaving only the closing messages to
        // compare.
        Journal.Entries.Clear();

        _page.OnClose(null);

        Assert.Equal(["5042 OnCloseBossRank", "5054 OnCloseWildBossDamageWidget", "5008 OnGuildModuleHide", "5024 OnOpenChatWindowShow", "5064 OnDeleteHud", "5044 OnDeleteHud"],
            Journal.Entries);
    }

    [Fact]
    public void A_module_that_answers_the_closing_messages_finds_the_page_no_longer_listening()
    {
        _scope.WriteScript(ModuleDef.Name.GuildModule.ToString(),
            "local M = {} function M.OnModuleMessage(self, msg, args) if msg == 'OnGuildModuleHide' then GlobalEvent.ShowTaskInfoPanel:Invoke(false) end end return M");
        // The guild module was created with the logging script, so it is released and created
        // again to run the new one.
        _scope.Manager.ReleaseModule(ModuleDef.Name.GuildModule, null);
        _scope.Manager.CreateModule(ModuleDef.Name.GuildModule, null);
        _page.TaskRoot = new SceneObject("TaskRoot").Transform;
        _page.OnOpen(null);

        _page.OnClose(null);

        // A page still listening would take the script's Invoke(false) and hide this node.
        Assert.True(_page.TaskRoot.SceneObject.ActiveSelf);
    }
}
