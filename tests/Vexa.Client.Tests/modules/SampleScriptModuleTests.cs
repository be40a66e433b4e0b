/*
 * Runs three Lua module scripts from the content folder inside a temporary module manager and
 * checks what they do with messages. The constructor writes the scripts into the scope before a
 * test creates a module from one of them. Tests then send messages by module name and read the
 * outcome from the module's Lua table, from the effect-end event or from a reply delegate.
 */
using NLua;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Config;
using Vexa.Engine;
using Name = Vexa.Client.Config.ModuleDef.Name;

namespace Vexa.Client.Tests.Modules;

/// <summary>The sample script modules of the dialogue (5001), of the unlock tips (5049) and of the life skills (5056).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleScriptModuleTests : IDisposable
{
    private readonly ModuleManagerScope _scope = new();
    private readonly List<int> _ended = [];
    /// <summary>
    /// Held in a field so that Dispose hands RemoveListener the same delegate that the constructor
    /// added.
    /// </summary>
    private readonly Action<int> _onEnd;

    public SampleScriptModuleTests()
    {
        foreach (var name in new[] { "AvgLuaModule", "SystemOpenTipsModule", "LivingSkillsModule" })
        {
            _scope.WriteScript(name, File.ReadAllText(Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", name + ".lua")));
        }

        _onEnd = _ended.Add;
        GlobalEvent.OnEffectEnd.AddListener(_onEnd);
    }

    public void Dispose()
    {
        GlobalEvent.OnEffectEnd.RemoveListener(_onEnd);
        _scope.Dispose();
    }

    [Fact]
    public void A_dialogue_and_a_transition_end_their_effects_and_the_dialogue_is_remembered()
    {
        var avg = (LuaModule)_scope.Manager.CreateModule(Name.AvgLuaModule, null)!;

        _scope.Manager.SendMessage(Name.AvgLuaModule, "OnOpenAvg", [1, 55, 7UL]);
        _scope.Manager.SendMessage(Name.AvgLuaModule, "OnTransition", [3, 56]);

        // The ids are the second argument of each message: 55 from OnOpenAvg and 56 from
        // OnTransition.
        Assert.Equal([55, 56], _ended);
        var opened = Assert.Single(((LuaTable)avg.GetLuaTable()!["Opened"]).Values.Cast<LuaTable>());
        // NLua returns numbers boxed as long or double, so a direct cast to int would throw where
        // Convert.ToInt32 works.
        Assert.Equal((1, 55), (Convert.ToInt32(opened["dialogue"]), Convert.ToInt32(opened["effect"])));
    }

    [Fact]
    public void Newly_opened_systems_are_announced_by_name_in_order()
    {
        var tips = (LuaModule)_scope.Manager.CreateModule(Name.SystemOpenTipsModule, null)!;
        var opened = new List<SystemItemData>
        {
            new(SystemOpenType.None) { Name = "Partners" },
            new(SystemOpenType.None) { Name = "Arena" },
        };

        _scope.Manager.SendMessage(Name.SystemOpenTipsModule, "OnOpen", [opened]);

        Assert.Equal(["Partners", "Arena"], ((LuaTable)tips.GetLuaTable()!["Announced"]).Values.Cast<string>());
    }
    [Theory]
    [InlineData(501, 12f, -8f)]
    [InlineData(502, -12f, -6f)]
    public void The_gather_lists_go_is_answered_with_a_spot_of_the_mine_kind_on_the_start_map(int mine, float x, float z)
    {
        _scope.Manager.CreateModule(Name.LivingSkillsModule, null);
        var answers = new List<(int Map, System.Numerics.Vector3 Position)>();
        // The script answers by calling this delegate; the exact comparison below also requires
        // that it is called once.
        Action<int, System.Numerics.Vector3> reply = (map, position) => answers.Add((map, position));

        _scope.Manager.SendMessage(Name.LivingSkillsModule, "OnGetMinePosition", [mine, 5, reply]);

        Assert.Equal([(10001, new System.Numerics.Vector3(x, 0f, z))], answers);
    }
}
