/*
 * Sets the sender's address on a bare HTTP context and checks what IsLoopback makes of it, with no
 * server running.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Vexa.LocalServer.Login;

namespace Vexa.LocalServer.Tests.Login;

/// <summary>The login by naming an account is taken only from this machine.</summary>
public sealed class LoginAuthTests
{
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.8.0.2", true)]
    [InlineData("::1", true)]
    [InlineData("192.168.1.20", false)]
    [InlineData("::ffff:10.0.0.5", false)]
    [InlineData(null, false)]
    public void Only_a_loopback_sender_counts_as_this_machine(string? sender, bool loopback)
    {
        var context = new DefaultHttpContext();
        context.Connection.RemoteIpAddress = sender is null ? null : IPAddress.Parse(sender);

        Assert.Equal(loopback, LoginAuth.IsLoopback(context));
    }
}
