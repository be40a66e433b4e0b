using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The typed form of a target's kind. Each kind appends its fields to the parameter list in a fixed order and
/// reads them back by its own rule; single numbers read leniently, id lists and item drops strictly.
/// </summary>
public class BaseTaskType
{
    public int MapID;

    /// <summary>Appends this kind's entries to the end of the list.</summary>
    public virtual void OnSerialized(List<string?> pramas)
    {
    }

    /// <summary>Sets this kind's fields from the list; an absent list changes nothing.</summary>
    /// <exception cref="FormatException">An id list or an item drop holds a piece that is no whole number.</exception>
    public virtual void OnDeSerialized(List<string?>? pramas)
    {
    }

    /// <summary>A decimal 32-bit number, blanks and sign allowed; anything else reads as 0.</summary>
    public static int ToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected static string JoinIds(List<long> ids) => string.Join(",", ids);

    /// <summary>The ids of an entry, or null for an absent or empty entry (the list then stays as it is).</summary>
    /// <remarks>The whole entry is parsed before anything is kept, so a bad piece leaves the kind unchanged.</remarks>
    /// <exception cref="FormatException">A piece, an empty one included, is not a 64-bit whole number.</exception>
    protected static List<long>? ReadIds(string? entry)
    {
        if (string.IsNullOrEmpty(entry))
        {
            return null;
        }

        var ids = new List<long>();
        foreach (var piece in entry.Split(','))
        {
            if (!long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                throw new FormatException($"The id list piece \"{piece}\" is not a whole number.");
            }

            ids.Add(id);
        }

        return ids;
    }

    /// <summary>A 32-bit entry widened to unsigned: out of range reads as 0, a negative value is an error.</summary>
    /// <exception cref="OverflowException">The entry is negative.</exception>
    protected static ulong ToWidened(string? entry) => checked((ulong)ToInt(entry));
}
