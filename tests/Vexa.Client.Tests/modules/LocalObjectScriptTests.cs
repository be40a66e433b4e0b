/*
 * Runs the sample Lua modules for the interaction prompt and the loot as the module manager runs
 * them, driving them by named messages. The constructor copies both scripts from the content
 * folder into the scope, subscribes a click recorder and then creates the modules. The tests send
 * messages and read the outcome in two places: the global events a script raises and the fields it
 * leaves in its own Lua table. Dispose takes the recorder off the shared event before it disposes
 * the scope.
 */
using NLua;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Engine;
using Name = Vexa.Client.Config.ModuleDef.Name;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The sample script modules that answer the client-made objects: the interaction prompt (5014) and the loot (5030).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LocalObjectScriptTests : IDisposable
{
    private const string Key = "ABCDEFGH12345678";

    private readonly ModuleManagerScope _scope = new();
    private readonly List<(int, long, string, string)> _clicks = [];
    private readonly Action<int, long, string, string> _onClick;
    private readonly LuaModule _prompt;
    private readonly LuaModule _loot;

    public LocalObjectScriptTests()
    {
        foreach (var name in new[] { "ObjectInteractiveModule", "LootControllerModule" })
        {
            // The script text is the content's own, so a change to the Lua file is what these
            // tests see; it has to be written before CreateModule asks for it by name.
            _scope.WriteScript(name, File.ReadAllText(Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", name + ".lua")));
        }

        // Kept in a field because Dispose must hand RemoveListener the same delegate that was
        // added here.
        _onClick = (kind, id, triggerKey, entityKey) => _clicks.Add((kind, id, triggerKey, entityKey));
        GlobalEvent.onClickLocalEntity.AddListener(_onClick);
        _prompt = (LuaModule)_scope.Manager.CreateModule(Name.ObjectInteractiveModule, null)!;
        _loot = (LuaModule)_scope.Manager.CreateModule(Name.LootControllerModule, null)!;
    }

    public void Dispose()
    {
        GlobalEvent.onClickLocalEntity.RemoveListener(_onClick);
        _scope.Dispose();
    }

    [Fact]
    public void A_tap_on_the_prompt_of_the_object_the_player_stands_at_raises_the_click_on_it()
    {
        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnRefeshLocalObjectInteractive", [1, 40001L, "DailyEctype", Key, null]);
        // The tap carries no arguments, so the kind, id and two keys in the click have to come
        // from what the script kept of the message before it.
        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnTapPrompt", []);

        Assert.Equal([(1, 40001L, "DailyEctype", Key)], _clicks);
    }

    [Fact]
    public void Leaving_the_object_takes_its_prompt_away_and_a_tap_then_does_nothing()
    {
        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnRefeshLocalObjectInteractive", [1, 40001L, "DailyEctype", Key, null]);
        // Id 0 in place of 40001 is how leaving is told; the kind and the keys stay the same.
        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnRefeshLocalObjectInteractive", [1, 0, "DailyEctype", Key]);
        _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnTapPrompt", []);

        Assert.Empty(_clicks);
        Assert.Null(_prompt.GetLuaTable()!["Prompt"]);
    }

    [Fact]
    public void The_interact_button_of_an_object_goes_once_no_usable_object_is_nearest_any_more()
    {
        var exits = new List<(int, ulong)>();
        Action<int, ulong> onExit = (configId, entityId) => exits.Add((configId, entityId));
        GlobalEvent.OnExitEvent.AddListener(onExit);
        try
        {
            // The button stands for object 7; then it is hidden where the player stands and no longer counts as in range.
            _prompt.GetLuaTable()!["InterObject"] = 7L;
            // The first update raises the exit for object 7 and sets InterObject to 0; the second
            // must add nothing, which the single expected entry proves.
            _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnUpdateService", []);
            _scope.Manager.SendMessage(Name.ObjectInteractiveModule, "OnUpdateService", []);

            Assert.Equal([(0, 7UL)], exits);
            // A Lua number can arrive boxed as a long or a double, and Convert accepts both.
            Assert.Equal(0L, Convert.ToInt64(_prompt.GetLuaTable()!["InterObject"]));
        }
        finally
        {
            GlobalEvent.OnExitEvent.RemoveListener(onExit);
        }
    }

    [Fact]
    public void Each_drop_is_shown_in_the_order_it_comes()
    {
        _scope.Manager.SendMessage(Name.LootControllerModule, "OnAddLoot", [7001, new Vector3(1, 0, 2), 2, 700100UL]);
        // Both drops lie at the same position, so their order can't come from where they are, just
        // from the order of the messages.
        _scope.Manager.SendMessage(Name.LootControllerModule, "OnAddLoot", [7002, new Vector3(1, 0, 2), 3, 700200UL]);

        var shown = ((LuaTable)_loot.GetLuaTable()!["Shown"]).Values.Cast<LuaTable>().Select(drop => Convert.ToInt32(drop["item"])).ToList();
        Assert.Equal([7001, 7002], shown);
    }
}
