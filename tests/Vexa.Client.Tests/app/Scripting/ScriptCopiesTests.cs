/*
 * Drives ScriptCopies from Lua until it refuses, then checks the count of copies against the
 * bound, the children of the root and the error log. Each test starts from a root holding one cell
 * of three objects, and the script receives both as globals. Destroyed copies leave only when the
 * host steps a frame, so the tests call Step between destroying and counting again.
 * CopyUntilRefused keeps its copies in a Lua global, which lets later chunks destroy them or fill
 * the bound once more.
 */
using SysUtils;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// What a script may do with the scene objects it is handed: copy them within one bound of live objects, whose refusal is
/// logged once, and destroy only the copies it made.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptCopiesTests : IDisposable
{
    /// <summary>
    /// The cell and its two children, Name and Count. It must match the tree built in the
    /// constructor, since the expected number of copies is the bound divided by it.
    /// </summary>
    private const int CellSize = 3;

    private readonly LuaBed _bed = new();
    private readonly LogCapture _log = new();
    private readonly SceneObject _root = new("WindowRoot");
    private readonly SceneObject _cell = new("Cell");

    /// <summary>
    /// The cell itself hangs under the root, so the root has one child before any copy is made.
    /// That is the extra 1 in the child counts below.
    /// </summary>
    public ScriptCopiesTests()
    {
        _cell.Transform.SetParent(_root.Transform);
        new SceneObject("Name").Transform.SetParent(_cell.Transform);
        new SceneObject("Count").Transform.SetParent(_cell.Transform);
        _bed.Lua.Globals["root"] = _root;
        _bed.Lua.Globals["cell"] = _cell;
    }

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// Counts over the whole test, not since the last look, so an unchanged 1 after a second
    /// refusal means that no further line was logged.
    /// </summary>
    private int Refusals => _log.TextsAt(LogLevel.Error).Count(line => line.Contains("[ScriptCopies]", StringComparison.Ordinal));

    /// <summary>
    /// The parent is Lua source text put into the chunk, not an object. A nil copy ends the loop,
    /// and the fixed count of rounds ends it too should no refusal come. The odd-looking
    /// interpolation of braces yields an empty Lua table.
    /// </summary>
    private long CopyUntilRefused(string parent) => Convert.ToInt64(_bed.Lua.DoString($"""
        kept = kept or {"{}"}
        local made = 0
        for i = 1, 100000 do
            local copy = ScriptCopies.Instantiate(cell, {parent})
            if copy == nil then break end
            made = made + 1
            kept[#kept + 1] = copy
        end
        return made
        """)[0]);

    [Fact]
    public void A_script_copying_in_a_loop_is_refused_past_the_bound_with_one_log_line_and_copies_again_once_it_destroys_one()
    {
        long made = CopyUntilRefused("root.Transform");

        // Integer division, because a copy goes in whole or not at all: a bound of 100 would allow
        // 33 copies of three objects.
        Assert.Equal(ScriptCopies.MostLiveObjects / CellSize, made);
        Assert.Equal(made + 1, _root.Transform.ChildCount);
        Assert.Equal(1, Refusals);

        Assert.Equal(0L, CopyUntilRefused("root.Transform"));
        Assert.Equal(1, Refusals);

        Assert.Equal(true, _bed.Lua.DoString("return ScriptCopies.Destroy(table.remove(kept))")[0]);
        // The destroyed copy holds its place until the frame ends. After this step there is room
        // for exactly one more.
        _bed.Host.Step(1f / 60f);
        Assert.Equal(1L, CopyUntilRefused("root.Transform"));
    }

    [Fact]
    public void Copies_destroyed_within_the_frame_count_until_they_are_gone_so_one_frame_cannot_pile_them_past_the_bound()
    {
        // Every copy is destroyed at once, yet the loop must still stop at the bound, because all
        // of it happens within one frame.
        long made = Convert.ToInt64(_bed.Lua.DoString("""
            local made = 0
            for i = 1, 20000 do
                local copy = ScriptCopies.Instantiate(cell, root.Transform)
                if copy == nil then break end
                made = made + 1
                ScriptCopies.Destroy(copy)
            end
            return made
            """)[0]);

        Assert.Equal(ScriptCopies.MostLiveObjects / CellSize, made);
        Assert.Equal(made + 1, _root.Transform.ChildCount);

        _bed.Host.Step(1f / 60f);
        Assert.Equal(1, _root.Transform.ChildCount);
        Assert.Equal(made, CopyUntilRefused("root.Transform"));
    }

    [Fact]
    public void Copies_that_went_with_a_destroyed_parent_leave_the_count()
    {
        _bed.Lua.DoString("holder = ScriptCopies.Instantiate(cell, root.Transform)");
        // The holder is a copy too and takes one place, so this fills the bound with one copy
        // fewer. Once the holder and all beneath it are gone, made + 1 fit again.
        long made = CopyUntilRefused("holder.Transform");

        Assert.Equal(true, _bed.Lua.DoString("kept = {} return ScriptCopies.Destroy(holder)")[0]);
        _bed.Host.Step(1f / 60f);

        Assert.Equal(made + 1, CopyUntilRefused("root.Transform"));
    }

    [Theory]
    [InlineData("return ScriptCopies.Destroy(root)")]
    [InlineData("return ScriptCopies.Destroy(cell)")]
    [InlineData("return pcall(function() SceneObject.Destroy(root) end)")]
    [InlineData("return pcall(function() SceneObject.DestroyImmediate(root) end)")]
    public void A_script_cannot_destroy_an_object_it_did_not_copy(string chunk)
    {
        // False arrives in two ways: Destroy returns it for the first two rows, and pcall returns
        // it for the last two because the call raised an error. The step that follows lets a
        // pending destruction happen before the objects are checked.
        Assert.Equal(false, _bed.Lua.DoString(chunk)[0]);
        _bed.Host.Step(1f / 60f);

        Assert.False(_root.IsDestroyed);
        Assert.False(_cell.IsDestroyed);
    }

    [Fact]
    public void A_script_cannot_copy_through_the_scene_object_class_itself()
    {
        Assert.Equal(false, _bed.Lua.DoString("return pcall(function() return SceneObject.Instantiate(cell, root.Transform) end)")[0]);
        // Only the original cell is there, so the failed call left no copy behind.
        Assert.Equal(1, _root.Transform.ChildCount);
    }
}
