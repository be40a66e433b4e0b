using System.Numerics;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// The readable form of a navigation grid: {"origin": [x, y, z], "cellSize": metres, "rows": [...]}. Each row is
/// one line of cells along +x; the first row is the far edge (largest z) so that the text reads like a map seen
/// from above. A cell is '.' walkable ground, 'w' a wide road (area 4), '#' or ' ' not walkable.
/// </summary>
public sealed class NavGridDocument
{
    public Vector3 Origin { get; init; }

    public float CellSize { get; init; } = 1f;

    public IReadOnlyList<string> Rows { get; init; } = [];

    /// <summary>The grid of a document's text, or null (logged with the reason) when it is not a well-formed grid.</summary>
    public static NavGrid? Parse(ReadOnlySpan<byte> utf8Json)
    {
        try
        {
            var document = JsonSerializer.Deserialize<NavGridDocument>(utf8Json, JsonOptions.Default);
            return document?.ToGrid() ?? throw new FormatException("the document is empty");
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException)
        {
            PlatformLog.Warning($"Navigation grid of {utf8Json.Length} bytes not read: {e.Message}");
            return null;
        }
    }

    /// <summary>The grid this document describes.</summary>
    /// <exception cref="FormatException">No rows, a missing row, rows of different lengths, or an unknown cell character.</exception>
    public NavGrid ToGrid()
    {
        // Rows the document gives as null are no rows of cells either.
        if (Rows is not { Count: > 0 } || Rows[0] is not { Length: > 0 })
        {
            throw new FormatException("the grid has no cells");
        }

        int width = Rows[0].Length, depth = Rows.Count;
        var grid = new NavGrid(width, depth, CellSize, Origin);
        for (int row = 0; row < depth; row++)
        {
            string? cells = Rows[row];
            if (cells?.Length != width)
            {
                throw new FormatException($"row {row} has {cells?.Length ?? 0} cells, the first has {width}");
            }

            int z = depth - 1 - row;
            for (int x = 0; x < width; x++)
            {
                grid.SetArea(x, z, cells[x] switch
                {
                    '.' => 0,
                    'w' => NavMesh.WideArea,
                    '#' or ' ' => NavGrid.NotWalkable,
                    var other => throw new FormatException($"row {row} has the unknown cell '{other}' at {x}"),
                });
            }
        }

        return grid;
    }
}
