/*
 * Runs fontconfig's fc-list for fonts covering Chinese, sorts the reported paths by file name,
 * then appends a fixed list of common locations. Only the reported paths are sorted, so the fixed
 * ones follow in their written order. Paths that don't exist and exact repeats are dropped last,
 * which can leave an empty result. Each call starts the process anew.
 */
using System.Diagnostics;

namespace Vexa.Engine;

/// <summary>Finds installed font files with Chinese glyphs: what fontconfig reports first, then well-known paths.</summary>
internal static class ChineseFontLocator
{
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
    ];

    /// <summary>Candidate files, best first: sans-serif regular faces before the rest.</summary>
    public static IReadOnlyList<string> FindCandidates() =>
        FromFontconfig()
            .OrderBy(path => Rank(Path.GetFileName(path)))
            .Concat(KnownPaths)
            .Where(File.Exists)
            .Distinct()
            .ToArray();

    /// <summary>
    /// Lower is better, and lacking "Sans" costs more than lacking "Regular":
    /// NotoSansCJK-Regular.ttc scores 0, DroidSansFallbackFull.ttf 1, uming.ttc 3. Ties keep
    /// fc-list's order, as OrderBy is stable.
    /// </summary>
    private static int Rank(string fileName) =>
        (fileName.Contains("Sans", StringComparison.OrdinalIgnoreCase) ? 0 : 2)
        + (fileName.Contains("Regular", StringComparison.OrdinalIgnoreCase) ? 0 : 1);

    private static IEnumerable<string> FromFontconfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-list", [":lang=zh", "file"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return [];
            }

            // Output is drained before the wait, since fc-list would block on a full pipe and not
            // exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            // fc-list ends each path with a colon, which must go or File.Exists would reject the
            // path.
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(line => line.TrimEnd(':', ' '))
                .ToArray();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return []; // no fontconfig on this machine; the known paths remain
        }
    }
}
