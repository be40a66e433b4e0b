namespace Vexa.Engine;

/// <summary>
/// The bank manager of the audio middleware: each load of a bank of the project adds one reference, each unload
/// takes one away, and a bank is in memory while it has references. Main thread only.
/// </summary>
public static class AudioBanks
{
    private static readonly Dictionary<string, int> References = new(StringComparer.Ordinal);

    /// <summary>Loads one reference of a bank of the project; false for a bank the project does not have.</summary>
    public static bool Load(string bank)
    {
        if (!AudioEvents.Project.HasBank(bank))
        {
            return false;
        }

        References[bank] = RefCount(bank) + 1;
        return true;
    }

    /// <summary>Takes one reference away; the last one unloads the bank.</summary>
    public static void Unload(string bank)
    {
        var count = RefCount(bank);
        if (count <= 1)
        {
            References.Remove(bank);
        }
        else
        {
            References[bank] = count - 1;
        }
    }

    public static int RefCount(string bank) => References.GetValueOrDefault(bank);

    public static bool IsLoaded(string bank) => References.ContainsKey(bank);

    /// <summary>The banks in memory now.</summary>
    public static IReadOnlyCollection<string> Loaded => References.Keys;

    internal static void Reset() => References.Clear();
}
