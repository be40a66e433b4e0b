using Vexa.Client.Config;

namespace Vexa.Client.Framework;

/// <summary>
/// Resolves an asset path that may not exist to the nearest one that does: the file's folder is first
/// replaced by the common folder "cm", then the folders above it are dropped one by one, stopping at
/// the folder named like the asset kind. Every resolution is remembered per kind and path text.
/// </summary>
public static class ResourcesUtli
{
    public const string CommonFolder = "cm";
    private const int MaxTests = 11;

    /// <summary>Resolutions by kind, then by the requested path text (possibly empty).</summary>
    public static readonly Dictionary<E_AssetType, Dictionary<string, string>> PathMap = [];

    /// <summary>
    /// The first candidate that <paramref name="funcContains"/> accepts; the empty text when the chain
    /// runs out; the next, untested candidate when eleven candidates were refused.
    /// </summary>
    public static string GetReadPath(string path, E_AssetType type, Func<string, E_AssetType, bool> funcContains)
    {
        if (GetCachePath(path, type, out var cached))
        {
            return cached;
        }

        string candidate = path;
        for (int tests = 0; tests < MaxTests; tests++)
        {
            if (funcContains(candidate, type))
            {
                break;
            }

            candidate = GetNewPath(candidate, type);
            if (candidate.Length == 0)
            {
                break;
            }
        }
        MapOf(type)[path] = candidate;
        return candidate;
    }

    /// <summary>True, with the stored resolution, when a non-empty one is stored; else false with the path itself.</summary>
    public static bool GetCachePath(string path, E_AssetType type, out string resolved)
    {
        if (PathMap.TryGetValue(type, out var map) && map.TryGetValue(path, out var stored) && stored.Length > 0)
        {
            resolved = stored;
            return true;
        }
        resolved = path;
        return false;
    }

    /// <summary>Kept for its callers: the resolutions live in memory for the process, so there is nothing to write.</summary>
    public static void CachePath()
    {
    }

    /// <summary>The next candidate of the chain, or the empty text when there is none.</summary>
    public static string GetNewPath(string path, E_AssetType type)
    {
        var parts = path.Split('/');
        int n = parts.Length;
        if (n <= 2)
        {
            return "";
        }

        if (parts[n - 2] != CommonFolder)
        {
            parts[n - 2] = CommonFolder;
            return string.Join('/', parts);
        }
        if (n <= 3 || parts[n - 3] == type.ToString())
        {
            return "";
        }

        parts[n - 3] = "";
        return string.Join('/', parts).Replace("//", "/", StringComparison.Ordinal);
    }

    private static Dictionary<string, string> MapOf(E_AssetType type)
    {
        if (!PathMap.TryGetValue(type, out var map))
        {
            PathMap[type] = map = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        return map;
    }
}
