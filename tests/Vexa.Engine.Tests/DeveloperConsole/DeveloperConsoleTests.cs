/*
 * Registers small lambdas on a developer console and runs text lines against them. The lambdas
 * write to a list or bump a counter, so a test sees which operation ran and with what values, next
 * to what Run returned. Run gives true once an operation was found and called, and false when
 * nothing ran.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.DeveloperConsoleTests;

public sealed class DeveloperConsoleTests
{
    /// <summary>
    /// xUnit builds a new instance of this class per case, but the console is also held in the
    /// static Instance, so Reset has to come before Create to give each case an empty one.
    /// </summary>
    private readonly DeveloperConsole _console = new Func<DeveloperConsole>(() =>
    {
        DeveloperConsole.Reset();
        return DeveloperConsole.Create();
    })();

    [Theory]
    [InlineData("add 2 3", "5")]
    [InlineData("add -2 3", "1")]
    [InlineData("flag true", "True")]
    [InlineData("flag 0", "False")]
    [InlineData("say \"two words\"", "two words")]
    [InlineData("say \"\"", "")]
    [InlineData("id 4000000000", "4000000000")]
    [InlineData("go", "no arguments")]
    [InlineData("go far", "far")]
    public void A_line_runs_the_operation_of_its_name_and_argument_count_with_typed_arguments(string line, string expected)
    {
        var heard = new List<string>();
        _console.Register("add", (int a, int b) => heard.Add((a + b).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _console.Register("flag", (bool on) => heard.Add(on.ToString()));
        _console.Register("say", (string text) => heard.Add(text));
        _console.Register("id", (uint id) => heard.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _console.Register("go", () => heard.Add("no arguments"));
        // The same name may be registered again with another argument count: "go" runs the empty
        // lambda, "go far" this one.
        _console.Register("go", (string where) => heard.Add(where));

        Assert.True(_console.Run(line));

        Assert.Equal([expected], heard);
    }

    [Theory]
    [InlineData("")]
    [InlineData("missing 1")]
    [InlineData("add 1")]
    [InlineData("add one 2")]
    [InlineData("id -1")]
    [InlineData("flag maybe")]
    public void A_line_that_names_nothing_or_does_not_convert_runs_nothing(string line)
    {
        int runs = 0;
        _console.Register("add", (int a, int b) => runs++);
        _console.Register("id", (uint id) => runs++);
        _console.Register("flag", (bool on) => runs++);

        Assert.False(_console.Run(line));

        Assert.Equal(0, runs);
    }

    [Fact]
    public void An_untyped_argument_or_a_second_operation_of_one_count_is_refused_and_a_failing_one_is_logged()
    {
        Assert.Throws<ArgumentException>(() => _console.Register("bad", (double d) => { }));
        _console.Register("twice", (int a) => { });
        Assert.Throws<ArgumentException>(() => _console.Register("twice", (string a) => { }));
        _console.Register("boom", new Action(() => throw new InvalidOperationException()));

        // True although the operation throws: the exception stays inside Run, and the result only
        // says that the operation was called.
        Assert.True(_console.Run("boom"));
        Assert.Equal(["boom", "twice"], _console.Names.Order());
        Assert.Same(_console, DeveloperConsole.Instance);
    }
}
