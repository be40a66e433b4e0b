using NLua;
using SGF;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;

namespace SGF.UI.Framework;

/// <summary>The script file of a script panel or cell: its chunk name, its cleaned path, and running it in an environment.</summary>
internal static class LuaScriptFile
{
    /// <summary>The file name of the path without its last extension.</summary>
    public static string ChunkName(string path)
    {
        string file = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        int dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>The path with every ".txt", then "Resources/", then "Res/" removed.</summary>
    public static string Clean(string path) =>
        path.Replace(".txt", string.Empty, StringComparison.Ordinal)
            .Replace("Resources/", string.Empty, StringComparison.Ordinal)
            .Replace("Res/", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Runs the script of <paramref name="path"/> from the text cache as <paramref name="chunk"/> in the environment and
    /// answers the table it returns; null, logged, when the script is missing, fails or returns no table.
    /// </summary>
    public static LuaTable? Run(string path, string chunk, LuaTable environment, string owner)
    {
        if (ResourceFormalManager.Instance.LoadTxtAssetSync(path) is not { } script)
        {
            Debuger.LogError("LuaUI", $"{owner}: no script at {path}");
            return null;
        }
        try
        {
            if (LuaManager.Instance.DoString(script.Bytes, chunk, environment) is [LuaTable table, ..])
            {
                return table;
            }
            Debuger.LogError("LuaUI", $"{owner}: the script {path} returns no table");
        }
        catch (NLua.Exceptions.LuaException e)
        {
            Debuger.LogError("LuaUI", $"{owner}: the script {path} failed: {e.Message}");
        }
        return null;
    }
}
