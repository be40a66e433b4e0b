using System.Diagnostics;
using SGF;

namespace Vexa.Client.UI;

/// <summary>
/// The one way links leave the game: only http and https addresses whose host is on the allow-list of
/// <see cref="LinkSettings"/> are handed to the system's browser (or, checked here, to the SDK's web view); every request is logged by its host alone, since the
/// rest of an address may carry a player token.
/// </summary>
public static class UrlOpener
{
    /// <summary>What actually opens an accepted address; the system browser unless replaced.</summary>
    public static Action<Uri> Launcher { get; set; } = OpenInBrowser;

    /// <summary>The platform SDK's web view (url, title, animation, navigation bar), which the SDK service plugs in.</summary>
    public static Action<string, string, string, string> WebView { get; set; } = (url, _, _, _) => Open(url);

    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            return false;
        }
        Uri uri = new(url!);
        Debuger.Log($"Opening a link to {uri.Host}");
        Launcher(uri);
        return true;
    }

    /// <summary>Whether <paramref name="url"/> is a web address on an allowed host; a refusal is logged.</summary>
    public static bool IsAllowed(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Debuger.LogWarning($"A link of {url?.Length ?? 0} characters is not a web address; not opened");
            return false;
        }
        if (!LinkSettings.IsAllowedHost(uri.Host))
        {
            Debuger.LogWarning($"A link to {uri.Host} is not on the allowed hosts; not opened");
            return false;
        }
        return true;
    }

    private static void OpenInBrowser(Uri uri)
    {
        try
        {
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debuger.LogWarning($"No browser opened a link to {uri.Host}: {e.GetType().Name}");
        }
    }
}
