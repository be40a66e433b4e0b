/*
 * Runs Lua chunks under small limits to check the library calls that loop inside the interpreter.
 * The first test gives each chunk a task of its own and races it against a delay, since a call
 * that escapes its budget would otherwise never come back. The other two run on the test's thread
 * and compare answers exactly, so that bounding the calls does not change what they do. Each case
 * builds its own LuaBed, so no Lua state passes from one to the next.
 */
using NLua.Exceptions;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// Library calls that the interpreter runs as a loop of its own, without counting an instruction: asked for a huge
/// count, each answers at once or is stopped by the script's budget, and at ordinary sizes each still does what the
/// interpreter's own does (a sort of a long array too).
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptLibraryLoopTests
{
    /// <summary>
    /// The memory limit leaves room for the long inputs, the largest being 20 million characters of
    /// '%n', so those rows end with "ran past" and not with a memory error.
    /// </summary>
    private static readonly ScriptLimits Limits = new(Instructions: 2_000_000, MemoryBytes: 48L * 1024 * 1024, Seconds: 2);

    /// <summary>
    /// The expected text is a part of either the answer or the error message. The rows naming
    /// 2000000 instructions pin which budget ends them: 10,000 calls alone are far too few
    /// instructions, so the length of each text has to count. The last row loads ten pieces of a
    /// million characters, the same total as the single text of the load row above.
    /// </summary>
    [Theory]
    [InlineData("return 'length ' .. #string.rep('', math.maxinteger)", "length 0")]
    [InlineData("return 'length ' .. #(''):rep(1e15, '')", "length 0")]
    [InlineData("return #table.move({}, 1, 1e15, 2)", "script stopped: it ran past")]
    [InlineData("local t = setmetatable({}, { __len = function() return math.maxinteger // 2 end }) table.insert(t, 1, 5)", "script stopped: it ran past")]
    [InlineData("local t = setmetatable({}, { __len = function() return math.maxinteger // 2 end }) table.remove(t, 1)", "script stopped: it ran past")]
    [InlineData("local t = { string.byte(string.rep('\\3\\1\\2', 70000), 1, -1) } table.sort(t)", "script stopped: it ran past")]
    [InlineData("return #os.date(string.rep('%n', 1e7))", "script stopped: it ran past")]
    [InlineData("return #os.date('!' .. string.rep('%Od', 5e6), 0)", "script stopped: it ran past")]
    [InlineData("return load(string.rep('a=1 ', 2.5e6))", "script stopped: it ran past")]
    // A loop of calls over long texts is stopped by what they are charged, long before the hook would see its time.
    [InlineData("local f = string.rep(' ', 1e6) for i = 1, 1e4 do string.packsize(f) end", "script stopped: it ran past 2000000 instructions")]
    [InlineData("local s = string.rep('a', 1e6) for i = 1, 1e4 do utf8.len(s) end", "script stopped: it ran past 2000000 instructions")]
    [InlineData("local s = string.rep('a', 1e6) for i = 1, 1e4 do local _ = s:upper() end", "script stopped: it ran past 2000000 instructions")]
    [InlineData("local s, n = string.rep('a=1 ', 2.5e5), 0 return select(2, load(function() n = n + 1 if n <= 10 then return s end end))", "script stopped: it ran past")]
    public async Task A_call_asked_for_a_huge_count_answers_at_once_or_is_stopped(string chunk, string expected)
    {
        // Run aside, on a script state of its own, so that a call that never returns fails the test instead of holding the run.
        var run = Task.Run(() =>
        {
            // Disposed inside the task, so a run that timed out never has its state closed under
            // it.
            using var bed = new LuaBed(Limits);
            try
            {
                return Convert.ToString(bed.Lua.DoString(chunk).FirstOrDefault(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            }
            catch (LuaException e)
            {
                // Only script errors become text to compare; any other exception faults the task
                // and surfaces at the last await.
                return e.Message;
            }
        });

        // The delay is ten times the two seconds a script may take, so it wins only when the
        // limits failed to end the chunk.
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.Contains(expected, await run);
    }

    /// <summary>
    /// The moves overlap on purpose. Moving 1..10000 to 3 must copy from the end: copied from the
    /// front, t[3] would be overwritten before it is read, and t[10002] would hold 2 instead of
    /// 10000. In the date row, each 8-character piece gives "1971%71-", so 2000 pieces make 16000
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("local t = {} for i = 1, 10000 do t[i] = i end table.move(t, 1, 10000, 3) return t[1] .. ' ' .. t[3] .. ' ' .. t[10002]", "1 1 10000")]
    [InlineData("local t = {} for i = 1, 10000 do t[i] = i end table.move(t, 3, 10000, 1) return t[1] .. ' ' .. t[9998] .. ' ' .. t[10000]", "3 10000 10000")]
    [InlineData("local t = {} for i = 1, 10000 do t[i] = i end local u = table.move(t, 1, 10000, 5, {}) return u[5] .. ' ' .. u[10004] .. ' ' .. tostring(u[4])", "1 10000 nil")]
    [InlineData("local t = setmetatable({}, { __len = rawlen }) for i = 1, 10000 do t[i] = i end table.insert(t, 3, 'x') return t[2] .. t[3] .. t[4] .. ' ' .. t[10001]", "2x3 10000")]
    [InlineData("local t = setmetatable({}, { __len = rawlen }) for i = 1, 10000 do t[i] = i end return table.remove(t, 2) .. ' ' .. t[2] .. ' ' .. t[9999] .. ' ' .. tostring(t[10000])", "2 3 10000 nil")]
    [InlineData("return string.rep('ab', 3, ',') .. ' ' .. #string.rep('', 0) .. ' ' .. string.rep('', 5, '-')", "ab,ab,ab 0 ----")]
    [InlineData("local parts, i = { 'return ', '40 ', '+ 2' }, 0 return tostring(load(function() i = i + 1 return parts[i] end)())", "42")]
    [InlineData("local s = os.date('!' .. string.rep('%Y%%%Ey-', 2000), 86400 * 365) return #s .. ' ' .. s:sub(1, 16) .. ' ' .. s:sub(-8)", "16000 1971%71-1971%71- 1971%71-")]
    [InlineData("local f = string.rep('%H', 3000) return tostring(os.date(f, 3600 * 5) == string.rep(os.date('%H', 3600 * 5), 3000))", "true")]
    [InlineData("local function refusal(f) return select(2, pcall(function() local s = os.date(f) return s end)) end return refusal(string.rep('%d', 3000) .. '%Q') == refusal('%Q') and refusal('%Q')", "[string \"chunk\"]:1: bad argument #1 to 'date' (invalid conversion specifier '%Q')")]
    public void At_ordinary_sizes_the_calls_do_what_the_interpreters_own_do(string chunk, string expected)
    {
        using var bed = new LuaBed(Limits);

        // The comparison is exact and by type, so each chunk has to return a string, not a number.
        Assert.Equal(expected, bed.Lua.DoString(chunk)[0]);
    }

    /// <summary>
    /// The array holds 20,000 each of 3, 1 and 2, so the sorted values change right after 20000 and
    /// 40000, where the rows look. Which operand comes first in a failed comparison depends on the
    /// sorting steps, so the last row accepts both orders.
    /// </summary>
    [Theory]
    [InlineData("table.sort(t) return t[1] .. t[20000] .. t[20001] .. t[40000] .. t[40001] .. t[60000]", "112233")]
    [InlineData("table.sort(t, function(a, b) return a > b end) return t[1] .. t[20001] .. t[60000]", "321")]
    [InlineData("t[7] = {} return (select(2, pcall(table.sort, t)):gsub('number with table', 'table with number'))", "attempt to compare table with number")]
    public void A_long_array_is_sorted_as_the_interpreter_sorts_it(string chunk, string expected)
    {
        // With the game's limits, the rows also show that sorting 60,000 numbers fits within what
        // a real script may spend.
        using var bed = new LuaBed(ScriptLimits.Game);

        Assert.Equal(expected, bed.Lua.DoString("local t = { string.byte(string.rep('\\3\\1\\2', 20000), 1, -1) } " + chunk)[0]);
    }
}
