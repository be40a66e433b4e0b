namespace Vexa.Engine;

/// <summary>The persistent per-user data folder of the game.</summary>
public static class DataFolder
{
    /// <summary>Environment variable that, when set, replaces the per-user folder (tests use a temporary one).</summary>
    public const string OverrideVariable = "VEXA_DATA_DIR";

    /// <summary>The folder's full path; the folder is created when missing.</summary>
    public static string Path
    {
        get
        {
            var path = Environment.GetEnvironmentVariable(OverrideVariable);
            if (string.IsNullOrWhiteSpace(path))
            {
                var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
                path = System.IO.Path.Combine(userData, "Vexa");
            }

            path = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(path);
            return path;
        }
    }
}
