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
    private static readonly ScriptLimits Limits = new(Instructions: 50_000_000, MemoryBytes: 96L * 1024 * 1024, Seconds: 1);

    [Theory]
    [InlineData("return string.find(string.rep('a', 30000), 'a*a*a*a*b')")]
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
            using var bed = new LuaBed(Limits);
            string stopped;
            try
            {
                bed.Lua.DoString(chunk);
                stopped = "not stopped";
            }
            catch (LuaException e)
            {
                stopped = e.Message;
            }

            return (stopped, After: bed.Lua.DoString("return select(2, string.gsub('a,b,,c', ',', ';'))")[0]);
        });

        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))));
        var (message, after) = await run;
        Assert.Contains("script stopped: it ran past", message, StringComparison.Ordinal);
        Assert.Equal(3L, after);
    }

    [Theory]
    // Finds: captures, positions, anchors, starts counted from the end or past it, plain searches, numbers as texts.
    [InlineData("string.find('hello world', 'o w')")]
    [InlineData("string.find('hello world', '(o)%s(w)')")]
    [InlineData("string.find('hello', 'l+')")]
    [InlineData("string.find('hello', '()ll()')")]
    [InlineData("string.find('hello', '^h(.)')")]
    [InlineData("string.find('hello', '^e')")]
    [InlineData("string.find('hello', 'l', -2)")]
    [InlineData("string.find('hello', 'l', -20)")]
    [InlineData("string.find('hello', '', 6)")]
    [InlineData("string.find('hello', '', 7)")]
    [InlineData("string.find('hello', 'l', '3')")]
    [InlineData("string.find('a.b', '.', 1, true)")]
    [InlineData("string.find('a+b', '+', 1, true)")]
    [InlineData("string.find(12345, 34)")]
    [InlineData("string.find('', '')")]
    [InlineData("string.find('abc', 'x*$')")]
    [InlineData("string.find('a$b', '$b')")]
    [InlineData("string.find(string.rep('ab', 5000) .. 'c', string.rep('ab', 300) .. 'c', 1, true)")]
    // Matches: classes, complements, sets, ranges, lazy and greedy repetitions, optional items, balances, frontiers, back references.
    [InlineData("string.match('  key = value  ', '^%s*(%w+)%s*=%s*(.-)%s*$')")]
    [InlineData("string.match('x = 0x1F;', '%x+', 6)")]
    [InlineData("string.match('ABC def 123', '%u+ %l+ %d+')")]
    [InlineData("string.match('a,b;c', '[^,;]+$')")]
    [InlineData("string.match('2024-01-31', '(%d+)-(%d+)-(%d+)')")]
    [InlineData("string.match('[a-z]', '[%[%]]')")]
    [InlineData("string.match('a-b', '[a%-]+')")]
    [InlineData("string.match('x]y', '[]]')")]
    [InlineData("string.match('colou?r', 'colou?r')")]
    [InlineData("string.match('color', 'colou?r')")]
    [InlineData("string.match('f(a(b)c)d', '%b()')")]
    [InlineData("string.match('THE (quick) fox', '%f[%a]%a+%f[%A]', 5)")]
    [InlineData("string.match('hello', '%f[%l]')")]
    [InlineData("string.match('say \"hi\" now', '([\"\\'])(.-)%1')")]
    [InlineData("string.match('abab', '(ab)%1')")]
    [InlineData("string.match('\\0a\\0b', '%z')")]
    [InlineData("string.match('tab\\there', '%c')")]
    [InlineData("string.match('a.b,c!', '%p+')")]
    [InlineData("string.match('éa', '[\\128-\\255]+')")]
    [InlineData("string.match('hello', '()')")]
    [InlineData("string.match('hello', '.-(l+)(.*)')")]
    [InlineData("string.match('hello', 'x?h')")]
    // Iterations, with a start and with a caret that is no anchor.
    [InlineData("(function() local t = {} for k, v in string.gmatch('a=1, b=2, c=3', '(%w+)=(%w+)') do t[#t + 1] = k .. v end return table.concat(t, ' ') end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch('one two  three', '%a*') do t[#t + 1] = '<' .. w .. '>' end return table.concat(t) end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch('abcabc', 'b', 3) do t[#t + 1] = w end return #t end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch('^a^a', '^a') do t[#t + 1] = w end return #t end)()")]
    [InlineData("(function() local t = {} for p in string.gmatch('abc', '()') do t[#t + 1] = p end return table.concat(t, ',') end)()")]
    [InlineData("(function() local t = {} for w in string.gmatch('abc', '.', 10) do t[#t + 1] = w end return #t end)()")]
    // Substitutions: replacement texts, tables, functions, counts, anchors, empty matches.
    [InlineData("string.gsub('hello world', 'o', '0')")]
    [InlineData("string.gsub('hello world', '(%w+)', '<%1>')")]
    [InlineData("string.gsub('hello world', '%w+', '%0 %0', 1)")]
    [InlineData("string.gsub('abc', '', '-')")]
    [InlineData("string.gsub('abc', '.-', '-')")]
    [InlineData("string.gsub('hello', '^h', 'j')")]
    [InlineData("string.gsub('hello', '^x', 'j')")]
    [InlineData("string.gsub('50%', '%%', '%%%%')")]
    [InlineData("string.gsub('abc', '%w', '%1')")]
    [InlineData("string.gsub('abc', '()b', '%1')")]
    [InlineData("string.gsub('$name is $age', '%$(%w+)', { name = 'Ann', age = 7 })")]
    [InlineData("string.gsub('$name $none', '%$(%w+)', { name = false })")]
    [InlineData("string.gsub('a b c', '%a', function(c) return c:upper() end)")]
    [InlineData("string.gsub('a b c', '(%a)', function(c) if c == 'b' then return nil end return c .. c end)")]
    [InlineData("string.gsub('1 2 3', '%d', function(d) return d * 2 end)")]
    [InlineData("string.gsub('abc', 'b', 5)")]
    [InlineData("string.gsub('abc', 'b', 'x', 0)")]
    [InlineData("string.gsub('abc', 'b', 'x', 2.0)")]
    [InlineData("string.gsub(3.5, '%.', ',')")]
    [InlineData("('x'):rep(3):gsub('x', 'y')")]
    // Errors, with the place of the script's call.
    [InlineData("pcall(string.find, 'a', '%')")]
    [InlineData("string.find('a', '%')")]
    [InlineData("string.find('a', '[a')")]
    [InlineData("string.match('a', '%b')")]
    [InlineData("string.match('a', '%fx')")]
    [InlineData("string.match('aa', '(a)%2')")]
    [InlineData("string.match('aa', '%0')")]
    [InlineData("string.find('aa', '(a')")]
    [InlineData("string.match('aa', 'a)')")]
    [InlineData("string.match('aa', string.rep('(', 33))")]
    [InlineData("string.match(string.rep('a', 300), string.rep('a?', 300))")]
    [InlineData("string.gsub('aa', 'a', '%2')")]
    [InlineData("string.gsub('aa', '(a', '%1')")]
    [InlineData("string.gsub('aa', '(a', 'x')")]
    [InlineData("string.gsub('aa', '(a', {})")]
    [InlineData("string.gsub('aa', 'a', '%x')")]
    [InlineData("string.gsub('aa', 'a', '50%')")]
    [InlineData("string.gsub('aa', 'a', function() return {} end)")]
    [InlineData("(function() for w in string.gmatch('aa', '[a') do end end)()")]
    public void Every_other_call_answers_what_the_interpreters_own_functions_answer(string expression)
    {
        string chunk = "local ok, r = pcall(function() return table.pack(" + expression + ") end) if not ok then return 'error ' .. r end "
            + "for i = 1, r.n do r[i] = (math.type(r[i]) or type(r[i])) .. ':' .. tostring(r[i]) end return r.n .. ' ' .. table.concat(r, ' | ')";
        using var plain = new NLua.Lua();
        plain.State.Encoding = System.Text.Encoding.UTF8;
        using var bed = new LuaBed(Limits);

        var expected = plain.DoString(chunk)[0];
        var answered = bed.Lua.DoString(chunk)[0];

        Assert.Equal(expected, answered);
    }
}
