namespace Vexa.Engine;

/// <summary>The numbers of property and target names, for the whole process.</summary>
internal static class ShaderPropertyIds
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [string.Empty];

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out int id))
            {
                id = Names.Count;
                Names.Add(name);
                Ids.Add(name, id);
            }
            return id;
        }
    }

    /// <summary>The name of an id; empty for 0 or an id never given out.</summary>
    public static string NameOf(int id)
    {
        lock (Ids)
        {
            return id > 0 && id < Names.Count ? Names[id] : string.Empty;
        }
    }
}
