namespace Vexa.Tests.Shared;

/// <summary>
/// Keeps pictures that window tests take, for a person to look at after a CI run: copied into the folder that
/// the environment variable names (CI sets it), under a name of the test's choosing; nothing is kept without it.
/// </summary>
public static class TestArtefacts
{
    public const string EnvironmentVariable = "VEXA_TEST_ARTEFACTS";

    public static void Keep(string file, string name)
    {
        var folder = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(folder) || !File.Exists(file))
        {
            return;
        }

        Directory.CreateDirectory(folder);
        File.Copy(file, Path.Combine(folder, Path.GetFileName(name)), overwrite: true);
    }
}
