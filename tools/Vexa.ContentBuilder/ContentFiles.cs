namespace Vexa.ContentBuilder;

/// <summary>Writes the builder's output files.</summary>
internal static class ContentFiles
{
    // A reader never sees half a document: the bytes go to a file of their own first.
    public static void WriteAtomically(string path, byte[] bytes)
    {
        string temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
