/*
 * Proves that C# objects handed to Lua functions cannot be changed where scripts may only read,
 * even when the write is the script's first contact with them. The constructor runs one chunk that
 * returns a table of small functions, and the tests fetch those by name through LuaCallables and
 * call them. The hero, the reward list and the scene object start with known values, so a write
 * that slipped through would show. Two further tests cover the time limit and the copying of
 * arrays.
 */
using NLua;
using NLua.Exceptions;
using ProtoMsg;
using SGF.UI.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// Objects the game hands to scripts by any road (a call's arguments, a field of the script's table) are sealed before
/// the script touches them: a write as the very first touch is judged like any other and refused where scripts may
/// only read.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptHandOverTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SharedBridgeScope _bed = new(new LuaBinding(typeof(ListProbe), nameof(ListProbe)));
    private readonly HeroMD _hero = new() { PID = 5 };
    private readonly TransJobRewardList _rewards = new() { List = { 4 } };
    private readonly SceneObject _cell = new("cell");
    private readonly LuaTable _script;

    /// <summary>
    /// Loading the chunk only defines the functions and returns their table as result 0. No
    /// function runs here, so the write in each test is still the first touch.
    /// </summary>
    public ScriptHandOverTests() =>
        _script = (LuaTable)_bed.Lua.DoString("""
            return {
                renameArgument = function(self, arg) arg.Name = 'renamed' end,
                changeArgument = function(self, arg) arg.PID = 77 end,
                changeItsList = function(self, arg) arg.List[0] = 99 end,
                renameItsView = function(self) self.viewObject.Name = 'renamed' end,
                writeOnAndOn = function(self)
                    local w = StoreArchive(1048576)
                    for i = 1, 200000 do w:Seek(0) w:WriteUnicodeLen('', 1048576) end
                end,
            }
            """)[0];

    public void Dispose()
    {
        _bed.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData("changeArgument", "'PID' cannot be assigned")]
    [InlineData("changeItsList", "read-only to scripts")]
    [InlineData("renameArgument", "'Name' is not exposed to scripts")]
    [InlineData("renameItsView", "'Name' is not exposed to scripts")]
    public void A_write_as_the_first_touch_of_a_handed_object_is_refused(string function, string refusal)
    {
        _script["viewObject"] = _cell;
        // Only renameItsView finds its object in the table's field, so it is called with the table
        // alone. The others also get the object whose member they write: the default arm passes
        // the hero, for PID.
        Action call = function == "renameItsView"
            ? () => LuaCallables.Call1(_script, function)!(_script)
            : () => LuaCallables.Call2(_script, function)!(_script, function switch { "renameArgument" => _cell, "changeItsList" => _rewards, _ => _hero });

        // Matching the refusal text keeps an unrelated script error from passing as a refusal.
        Assert.Contains(refusal, Assert.ThrowsAny<LuaException>(call).Message);
        Assert.Equal(5UL, _hero.PID);
        Assert.Equal([4], _rewards.List);
        Assert.Equal("cell", _cell.Name);
    }

    [Fact]
    public void A_script_function_the_interface_calls_is_stopped_by_the_time_limit_while_it_writes_on_and_on()
    {
        var failure = Assert.ThrowsAny<LuaException>(() => LuaCallables.Call1(_script, "writeOnAndOn")!(_script));

        Assert.Contains($"ran past {ScriptLimits.Game.Seconds} s", failure.Message);
    }

    [Fact]
    public void An_operation_is_handed_a_copy_of_a_read_only_list_a_script_passes_on()
    {
        _bed.Lua.SetGlobal("rewards", _rewards);

        Assert.Equal(4L, Convert.ToInt64(_bed.Lua.DoString("return ListProbe.Sum(rewards.List)")[0]));
        // Sum has zeroed its array by now, so a shared array would show 0 here instead of 4.
        Assert.Equal([4], _rewards.List);
    }

    /// <summary>An operation that takes an array of its own, and changes it.</summary>
    public static class ListProbe
    {
        public static int Sum(int[] values)
        {
            int sum = values.Sum();
            // The sum must be taken before this line, which sets each element to 0.
            Array.Clear(values);
            return sum;
        }
    }
}
