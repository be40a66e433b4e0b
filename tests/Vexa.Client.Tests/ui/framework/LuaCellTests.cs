/*
 * Checks UI cells whose behaviour comes from Lua scripts: when a script is created, which
 * functions are called and what is answered if they are missing. The Script helper puts source
 * text straight into the resource text cache, and a cell finds it through LuaFilePath. A script
 * must therefore be registered, and the path set, before the cell is first used.
 */
using System.Numerics;
using SGF.UI.Framework;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class LuaCellTests : IDisposable
{
    private readonly UIBed _bed = new(withRoots: false);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_cell_whose_first_use_is_a_size_query_makes_its_script_once_and_answers_its_size()
    {
        Script("LuaScripts/UI/Cell.lua", """
            local cell = { created = 0 }
            function cell:OnCreated() cell.created = cell.created + 1 end
            function cell:SetItemSize() return 120, 40 end
            function cell:OnUpdateContent(item) cell.item = item end
            return cell
            """);
        var cell = Cell("LuaScripts/UI/Cell.lua");

        // The size is asked while the cell is still inactive, so this call has to create the
        // script. Activation and UpdateContent must then reuse it, leaving created at 1.
        Vector2 size = cell.SetItemSize();
        cell.SceneObject.SetActive(true);
        cell.UpdateContent("gem");

        Assert.Equal(new Vector2(120, 40), size);
        // Converted first, so the check does not depend on which numeric type the Lua bridge
        // returns.
        Assert.Equal(1L, Convert.ToInt64(cell.LuaTable!["created"]));
        Assert.Equal("gem", cell.LuaTable["item"]);
    }

    [Fact]
    public void A_cell_script_without_a_size_function_answers_one_by_one()
    {
        Script("LuaScripts/UI/Plain.lua", "return {}");

        Assert.Equal(Vector2.One, Cell("LuaScripts/UI/Plain.lua").SetItemSize());
        // No script is registered under this path, and the answer is the same (1, 1) as for a
        // script without the function.
        Assert.Equal(Vector2.One, Cell("LuaScripts/UI/Missing.lua").SetItemSize());
    }

    [Fact]
    public void A_scroller_cell_calls_only_the_callables_its_script_stored()
    {
        Script("LuaScripts/UI/Scroll.lua", "return {}");
        var cell = new SceneObject("row").AddComponent<LuaScrollerCell>();
        cell.LuaFilePath = "LuaScripts/UI/Scroll.lua";
        var positions = new List<object?>();

        cell.Initialize();
        // Nothing is stored yet, so 0.5 goes nowhere; only 0.75, sent after the callback is set,
        // is recorded.
        cell.UpdatePosition(0.5f);
        cell.UpdatePositionEvent = (_, position) => positions.Add(position);
        cell.UpdatePosition(0.75f);

        Assert.Equal([0.75f], positions);
        Assert.Equal("Scroll", cell.LuaName);
    }

    /// <summary>
    /// Both scripts store the same function on self and differ only in their ending. With a
    /// returned table the update calls it once; without one it is not called, although it was
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("return {}", 1L)]
    [InlineData("", 0L)]
    public void A_scroller_cell_whose_script_returns_no_table_calls_nothing_it_stored(string ending, long calls)
    {
        using var bridge = new Vexa.Client.Tests.Resources.SharedBridgeScope();
        // The script resets the global counter itself, so 0 in the second case also shows that the
        // script did run.
        Script("LuaScripts/UI/Stored.lua", "_G.positionCalls = 0\n"
            + "self.UpdatePositionEvent = function(env, position) _G.positionCalls = _G.positionCalls + 1 end\n" + ending);
        var cell = new SceneObject("row").AddComponent<LuaScrollerCell>();
        cell.LuaFilePath = "LuaScripts/UI/Stored.lua";

        cell.Initialize();
        cell.UpdatePosition(0.5f);

        Assert.Equal(calls, Convert.ToInt64(VexaProject.Service.Lua.LuaManager.Global["positionCalls"]));
    }

    private static LuaUICell Cell(string path)
    {
        var holder = new SceneObject("cell");
        // Inactive, so the cell does not start before its path is set and the test decides what
        // its first use is.
        holder.SetActive(false);
        var cell = holder.AddComponent<LuaUICell>();
        cell.LuaFilePath = path;
        return cell;
    }

    private static void Script(string path, string code) =>
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[path.ToLowerInvariant()] = new TextAsset(path.ToLowerInvariant(), code);
}
