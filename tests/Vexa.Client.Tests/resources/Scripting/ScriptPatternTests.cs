/*
 * Runs Lua chunks through a LuaBed in two ways. One theory hands it searches far too long to
 * finish, on a task of its own under a one-second limit, and then uses the same script state again
 * to show that it still works. The other runs one chunk both in a plain NLua state and in the bed
 * and compares the two answers as text, so the expected values come from the interpreter and are
 * not written down here. Only what a chunk returns, or the exception it ends with, reaches the
 * assertions.
 */
using NLua.Exceptions;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// The string library's pattern functions in the script environment: a pattern that backtracks for ages over a long
/// text, or a plain search that compares for ages, is stopped by the script's budget and the bridge goes on; every
/// other call answers exactly what the interpreter's own functions answer, errors included.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptPatternTests
{
    /// <summary>
    /// Has to stay above AnswerLimits, which copies it, because static initialisers run in the
    /// order they are written. The memory must hold the largest texts of the rows: 1 &lt;&lt; 24
    /// letters are 16 MiB, and the pattern searched for in them takes another 1 MiB.
    /// </summary>
    private static readonly ScriptLimits Limits = new(Instructions: 50_000_000, MemoryBytes: 96L * 1024 * 1024, Seconds: 1);

    // Answers are compared, not timed: room for a loaded machine's slow quadratic searches over the long text.
    private static readonly ScriptLimits AnswerLimits = Limits with { Seconds = 10 };

    /// <summary>
    /// None of these searches can succeed, so the matcher has to try every split or start. The
    /// plain search has about 15.7 million starts (2^24 - 2^20), and at each one 2^20 letters agree
    /// before the 'b' differs. In '(a*)*b' the second star is a literal, since Lua cannot repeat a
    /// group; the work is only quadratic there, which is why that text is longer. The last row
    /// catches the first stop with pcall, so the script must still end as stopped when it goes on
    /// to search again.
    /// </summary>
    [Theory]
    [InlineData("return string.find(string.rep('a', 30000), 'a*a*a*a*b')")]
    [InlineData("return string.find(string.rep('a', 300000), '(a*)*b')")]
    [InlineData("return (string.rep('a', 30000)):match('.-.-.-.-b')")]
    [InlineData("for w in string.gmatch(string.rep('a', 30000), 'a*a*a*b') do end")]
    [InlineData("return string.gsub(string.rep('a', 30000), 'a-a-a-b', '')")]
    [InlineData("return string.find(string.rep('(', 100000), '%b()%b()%b()x')")]
    [InlineData("return string.find(string.rep('a', 1 << 24), string.rep('a', 1 << 20) .. 'b', 1, true)")]
    [InlineData("local ok, e = pcall(string.find, string.rep('a', 30000), 'a*a*a*a*b') return string.find(string.rep('a', 30000), 'a*a*a*a*b')")]
    public async Task A_search_that_would_take_ages_is_stopped_and_the_bridge_goes_on(string chunk)
    {
        // Run aside, on a script state of its own, so that a search that never returns fails the test instead of holding the run.
        var run = Task.Run(() =>
        {
            // Created and disposed inside the task, so the test's own thread never disposes a
            // script state that a search is still using.
            using var bed = new LuaBed(Limits);
            string stopped;
            try
            {
                // A chunk that runs to its end leaves "not stopped", which the message check below
                // rejects. Only a LuaException becomes text; another exception faults the task and
                // comes out where the task is awaited.
                bed.Lua.DoString(chunk);
                stopped = "not stopped";
            }
            catch (LuaException e)
            {
                stopped = e.Message;
            }

            // Uses the very state that was just stopped. gsub returns the new text and the number
            // of replacements, and select(2, ...) keeps the number: 'a,b,,c' has three commas, and
            // a Lua integer arrives as a long, hence 3L.
            return (stopped, After: bed.Lua.DoString("return select(2, string.gsub('a,b,,c', ',', ';'))")[0]);
        });

        // WhenAny yields whichever task ends first, so if the delay wins, the check fails after 20
        // seconds without waiting for the search. That is far above the one-second limit, so a
        // slow machine does not fail it by accident.
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))));
        // The task has ended by now; awaiting it unpacks the pair, or rethrows what faulted it.
        var (message, after) = await run;
        Assert.Contains("script stopped: it ran past", message, StringComparison.Ordinal);
        Assert.Equal(3L, after);
    }

    /// <summary>
    /// P is the text put before the subject, so positions shift with it: finding 'o w' in 'hello
    /// world' gives 5 and 7, and 3005 and 3007 after 3000 signs. Rows that need a start near the
    /// end, a number as subject or a long text of their own leave P out and simply run twice. Some
    /// error rows sit just past a limit of Lua's matcher: 33 open captures where 32 are allowed,
    /// and 300 optional items that nest too deeply.
    /// </summary>
    [Theory]
    // Finds: captures, positions, anchors, starts counted from the end or past it, plain searches, numbers as texts.
    [InlineData("string.find(P .. 'hello world', 'o w')")]
    [InlineData("string.find(P .. 'hello world', '(o)%s(w)')")]
    [InlineData("string.find(P .. 'hello', 'l+')")]
    [InlineData("string.find(P .. 'hello', '()ll()')")]
    [InlineData("string.find(P .. 'hello', '^h(.)')")]
    [InlineData("string.find(P .. 'hello', '^e')")]
    [InlineData("string.find(P .. 'hello', 'l', -2)")]
    [InlineData("string.find(P .. 'hello', 'l', -20)")]
    [InlineData("string.find(P .. 'hello', '', 6)")]
    [InlineData("string.find(P .. 'hello', '', 7)")]
    [InlineData("string.find(P .. 'hello', 'l', '3')")]
    [InlineData("string.find(P .. 'a.b', '.', 1, true)")]
    [InlineData("string.find(P .. 'a+b', '+', 1, true)")]
    [InlineData("string.find(12345, 34)")]
    [InlineData("string.find(P .. '', '')")]
    [InlineData("string.find(P .. 'abc', 'x*$')")]
    [InlineData("string.find(P .. 'a$b', '$b')")]
    [InlineData("string.find(string.rep('a', 4000) .. 'b', '^a-a-b', 2)")]
    [InlineData("string.find(string.rep('a', 4000) .. 'b', '^b*a-a-b', 4001)")]
    [InlineData("string.find(string.rep('ab', 5000) .. 'c', string.rep('ab', 300) .. 'c', 1, true)")]
    // Matches: classes, complements, sets, ranges, lazy and greedy repetitions, optional items, balances, frontiers, back references.
    [InlineData("string.match(P .. '  key = value  ', '^%s*(%w+)%s*=%s*(.-)%s*$')")]
    [InlineData("string.match(P .. 'x = 0x1F;', '%x+', 6)")]
    [InlineData("string.match(P .. 'ABC def 123', '%u+ %l+ %d+')")]
    [InlineData("string.match(P .. 'a,b;c', '[^,;]+$')")]
    [InlineData("string.match(P .. '2024-01-31', '(%d+)-(%d+)-(%d+)')")]
    [InlineData("string.match(P .. '[a-z]', '[%[%]]')")]
    [InlineData("string.match(P .. 'a-b', '[a%-]+')")]
    [InlineData("string.match(P .. 'x]y', '[]]')")]
    [InlineData("string.match(P .. 'colou?r', 'colou?r')")]
    [InlineData("string.match(P .. 'color', 'colou?r')")]
    [InlineData("string.match(P .. 'f(a(b)c)d', '%b()')")]
    [InlineData("string.match(P .. 'THE (quick) fox', '%f[%a]%a+%f[%A]', 5)")]
    [InlineData("string.match(P .. 'hello', '%f[%l]')")]
    [InlineData("string.match(P .. 'say \"hi\" now', '([\"\\'])(.-)%1')")]
    [InlineData("string.match(P .. 'abab', '(ab)%1')")]
    [InlineData("string.match(P .. '\\0a\\0b', '%z')")]
    [InlineData("string.match(P .. 'tab\\there', '%c')")]
    [InlineData("string.match(P .. 'a.b,c!', '%p+')")]
    [InlineData("string.match(P .. 'éa', '[\\128-\\255]+')")]
    [InlineData("string.match(P .. 'hello', '()')")]
    [InlineData("string.match(P .. 'hello', '.-(l+)(.*)')")]
    [InlineData("string.match(P .. 'hello', 'x?h')")]
    // Iterations, with a start and with a caret that is no anchor.
    [InlineData("(function() local t = {} for k, v in string.gmatch(P .. 'a=1, b=2, c=3', '(%w+)=(%w+)') do t[#t + 1] = k .. v end return table.concat(t, ' ') end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch(P .. 'one two  three', '%a*') do t[#t + 1] = '<' .. w .. '>' end return table.concat(t) end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch(P .. 'abcabc', 'b', 3) do t[#t + 1] = w end return #t end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch(P .. '^a^a', '^a') do t[#t + 1] = w end return #t end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch(P .. '^a^aa', '^a+') do t[#t + 1] = w end return table.concat(t, ',') end)()")]
    [InlineData("(function() local t = {} for p in string.gmatch(P .. 'abc', '()') do t[#t + 1] = p end return table.concat(t, ',') end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch(P .. 'abc', '.', 10) do t[#t + 1] = w end return #t end)()")]
    // Substitutions: replacement texts, tables, functions, counts, anchors, empty matches.
    [InlineData("string.gsub(P .. 'hello world', 'o', '0')")]
    [InlineData("string.gsub(P .. 'hello world', '(%w+)', '<%1>')")]
    [InlineData("string.gsub(P .. 'hello world', '%w+', '%0 %0', 1)")]
    [InlineData("string.gsub(P .. 'abc', '', '-')")]
    [InlineData("string.gsub(P .. 'abc', '.-', '-')")]
    [InlineData("string.gsub(P .. 'hello', '^h', 'j')")]
    [InlineData("string.gsub(P .. 'hello', '^x', 'j')")]
    [InlineData("string.gsub(P .. '50%', '%%', '%%%%')")]
    [InlineData("string.gsub(P .. 'abc', '%w', '%1')")]
    [InlineData("string.gsub(P .. 'abc', '()b', '%1')")]
    [InlineData("string.gsub(P .. '$name is $age', '%$(%w+)', { name = 'Ann', age = 7 })")]
    [InlineData("string.gsub(P .. '$name $none', '%$(%w+)', { name = false })")]
    [InlineData("string.gsub(P .. 'a b c', '%a', function(c) return c:upper() end)")]
    [InlineData("string.gsub(P .. 'a b c', '(%a)', function(c) if c == 'b' then return nil end return c .. c end)")]
    [InlineData("string.gsub(P .. '1 2 3', '%d', function(d) return d * 2 end)")]
    [InlineData("string.gsub(P .. 'abc', 'b', 5)")]
    [InlineData("string.gsub(P .. 'abc', 'b', 'x', 0)")]
    [InlineData("string.gsub(P .. 'abc', 'b', 'x', 2.0)")]
    [InlineData("string.gsub(3.5, '%.', ',')")]
    [InlineData("('x'):rep(3):gsub('x', 'y')")]
    [InlineData("string.gsub(string.rep('ab', 5000), 'b', '%0%0')")]
    [InlineData("#(string.gsub(string.rep('ab', 1 << 15), 'a-b', 'c'))")]
    // Errors, with the place of the script's call.
    [InlineData("pcall(string.find, 'a', '%')")]
    [InlineData("string.find(P .. 'a', '%')")]
    [InlineData("string.find(P .. 'a', '[a')")]
    [InlineData("string.match(P .. 'a', '%b')")]
    [InlineData("string.match(P .. 'a', '%fx')")]
    [InlineData("string.match(P .. 'aa', '(a)%2')")]
    [InlineData("string.match(P .. 'aa', '%0')")]
    [InlineData("string.find(P .. 'aa', '(a')")]
    [InlineData("string.match(P .. 'aa', 'a)')")]
    [InlineData("string.match(P .. 'aa', string.rep('(', 33))")]
    [InlineData("string.match(string.rep('a', 300), string.rep('a?', 300))")]
    [InlineData("string.gsub(P .. 'aa', 'a', '%2')")]
    [InlineData("string.gsub(P .. 'aa', '(a', '%1')")]
    [InlineData("string.gsub(P .. 'aa', '(a', 'x')")]
    [InlineData("string.gsub(P .. 'aa', '(a', {})")]
    [InlineData("string.gsub(P .. 'aa', 'a', '%x')")]
    [InlineData("string.gsub(P .. 'aa', 'a', '50%')")]
    [InlineData("string.gsub(P .. 'aa', 'a', function() return {} end)")]
    [InlineData("(function() for w in string.gmatch(P .. 'aa', '[a') do end end)()")]
    public void Every_other_call_answers_what_the_interpreters_own_functions_answer(string expression)
    {
        // Once as it stands, and once after a long text, where the system's own matching takes over.
        string chunk = "local function run(P) local ok, r = pcall(function() return table.pack(" + expression + ") end) if not ok then return 'error ' .. r end "
            + "for i = 1, r.n do r[i] = (math.type(r[i]) or type(r[i])) .. ':' .. tostring(r[i]) end return r.n .. ' ' .. table.concat(r, ' | ') end "
            + "return run('') .. ' || ' .. run(string.rep('#', 3000))";
        // The reference: Lua's own string library, with no limits set on it.
        using var plain = new NLua.Lua();
        // Lets 'é' reach Lua as its two UTF-8 bytes, 195 and 169, which the set [\128-\255] then
        // matches.
        plain.State.Encoding = System.Text.Encoding.UTF8;
        using var bed = new LuaBed(AnswerLimits);

        // The chunk returns a single string, so element 0 is the whole answer. Each value is
        // written as type and text, and the first find row starts with "2 integer:5 | integer:7".
        // Turning values into text also fills the holes that nil results leave, which table.concat
        // would refuse. A failing expression becomes "error " and its message, caught inside the
        // chunk, so it is compared like a result and does not end the run.
        var expected = plain.DoString(chunk)[0];
        var answered = bed.Lua.DoString(chunk)[0];

        // One comparison covers the number of values, their order, integer against float (2 and
        // 2.0 differ), and the error texts with their positions, which can agree because both
        // states run the same chunk text.
        Assert.Equal(expected, answered);
    }
}
