/*
 * Checks both shapes of the pair Parse returns: options with a null error, or null options with an
 * error text.
 */
using Vexa.LocalServer.Hosting;

namespace Vexa.LocalServer.Tests.Hosting;

public sealed class ServerArgumentsTests
{
    [Fact]
    public void Gm_options_collect_the_accounts_to_mark()
    {
        var (options, error) = ServerArguments.Parse(["--gm", "3", "--game-port", "0", "--gm", "7"], "local.db");

        Assert.Null(error);
        Assert.Equal([3UL, 7UL], options!.GmAccounts);
    }

    /// <summary>
    /// The value is missing, not a number, or negative, which an unsigned account id cannot hold.
    /// </summary>
    [Theory]
    [InlineData("--gm")]
    [InlineData("--gm", "x")]
    [InlineData("--gm", "-1")]
    public void A_gm_option_without_an_account_id_is_refused(params string[] args)
    {
        var (options, error) = ServerArguments.Parse(args, "local.db");

        Assert.Null(options);
        Assert.StartsWith("option not understood", error);
    }
}
