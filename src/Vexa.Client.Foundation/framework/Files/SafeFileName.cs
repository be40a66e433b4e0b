namespace Frame;

/// <summary>
/// File paths built from names that scripts or scene objects supply: the name can never leave its
/// folder, because separators, other characters a file name cannot hold and ".." become "_".
/// </summary>
internal static class SafeFileName
{
    private static readonly char[] Invalid = Path.GetInvalidFileNameChars().Concat(new[] { '/', '\\', ':' }).Distinct().ToArray();

    public static string Within(string folder, string fileName) => Path.Combine(folder, Of(fileName));

    /// <summary>The name made safe: it names a file of whatever folder it is put in.</summary>
    public static string Of(string fileName) => string.Join("_", fileName.Split(Invalid)).Replace("..", "_");
}
