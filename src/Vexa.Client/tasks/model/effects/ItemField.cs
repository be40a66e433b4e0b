using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>An item and its count; item lists keep their items as "id;count" pairs joined with ";".</summary>
public sealed class ItemField
{
    public long ItemID;

    public long ItemNum;

    public override string ToString() =>
        string.Concat(ItemID.ToString(CultureInfo.InvariantCulture), ";", ItemNum.ToString(CultureInfo.InvariantCulture));

    public static string Join(List<ItemField> items) => string.Join(";", items);

    /// <summary>Appends the pairs of the text; an unpaired last part is ignored and a part that is no number reads as 0.</summary>
    public static void ReadInto(string? text, List<ItemField> items)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var parts = text.Split(';');
        for (var i = 0; i + 1 < parts.Length; i += 2)
        {
            items.Add(new ItemField { ItemID = ToLong(parts[i]), ItemNum = ToLong(parts[i + 1]) });
        }
    }

    private static long ToLong(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
