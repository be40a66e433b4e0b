/*
 * Gives a test a uniquely named folder under the system temp path, fills it through chained With
 * calls that overwrite a file already there, and deletes it with its contents on Dispose.
 */
namespace Vexa.Engine.Tests.Assets;

/// <summary>A throw-away content folder for one test.</summary>
public sealed class TempContent : IDisposable
{
    /// <summary>
    /// The initializer of Root runs before this body, so the path is already set here.
    /// </summary>
    public TempContent() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "vexa-content-" + Guid.NewGuid().ToString("N"));

    public TempContent With(string relativePath, string text)
    {
        string file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
