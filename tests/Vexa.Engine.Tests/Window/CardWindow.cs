namespace Vexa.Engine.Tests.Window;

/// <summary>Runs a test against the card device of a small window, open for the test's length.</summary>
internal static class CardWindow
{
    public static void Run(string title, Action<RaylibRenderDevice> test)
    {
        using var host = new WindowHost(new WindowOptions(title, [], 160, 120));
        Assert.True(host.Open());
        try
        {
            test((RaylibRenderDevice)RenderDevice.Current);
        }
        finally
        {
            host.Close();
        }
    }
}
