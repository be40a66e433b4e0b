using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>The item a kill or an interaction may drop: "id,min,max,chance".</summary>
public static class TaskItemDrop
{
    public static string Join(int itemId, int min, int max, int prob) =>
        string.Join(",", itemId.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture),
            max.ToString(CultureInfo.InvariantCulture), prob.ToString(CultureInfo.InvariantCulture));

    /// <summary>The four numbers of an entry, or null when it holds fewer; pieces after the fourth are ignored.</summary>
    /// <exception cref="FormatException">A piece is not a 32-bit whole number.</exception>
    public static int[]? Read(string? entry)
    {
        var pieces = (entry ?? string.Empty).Split(',');
        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                throw new FormatException($"The item drop piece \"{pieces[i]}\" is not a whole number.");
            }
        }

        return numbers.Length < 4 ? null : numbers;
    }
}
