/*
 * Fixes the binary layout of a table document by decoding hand-written MessagePack. A document is
 * an array whose first element maps each row key to an array of columns in fixed order. Build
 * writes the document for a named case, the bed serves it as the FramEvent table, and Describe
 * turns the decoded table into a short text to compare. Tolerated oddities, such as short or long
 * rows, sit beside the faults that lose the whole table.
 */
using MessagePack;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>How a table document decodes, written by hand element by element. FramEvent rows have the columns ID, FramTime, FramType and the string list Value.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TableDocumentFormatTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("full row", "1=1,5,6,[a]")]
    [InlineData("short row", "1=1,5,0,[]")]
    [InlineData("long row", "1=1,5,6,[a]")]
    [InlineData("nil list", "1=1,5,6,nil")]
    [InlineData("nil row", "1=null; 2=2,0,0,[]")]
    [InlineData("key other than the first column", "7=1,5,0,[]")]
    [InlineData("second document element", "1=1,5,0,[]")]
    [InlineData("empty document array", "")]
    [InlineData("nil row map", "no map")]
    [InlineData("nil document", "no table")]
    [InlineData("duplicate key", "no table")]
    [InlineData("integer out of the column's range", "no table")]
    [InlineData("cut short", "no table")]
    public void A_document_decodes_into_these_rows(string document, string rows)
    {
        _bed.PutTable("FramEvent", Build(document));

        Assert.Equal(rows, Describe(_bed.Data.M_FramEventData));
    }

    [Fact]
    public void A_document_that_fails_to_decode_is_logged_once_and_its_table_stays_absent()
    {
        // Three reads follow, two of the table and one of a row, yet a single error is expected,
        // so a failed table is neither decoded nor logged again at each use.
        _bed.PutTable("FramEvent", Build("duplicate key"));

        Assert.Null(_bed.Data.M_FramEventData);
        Assert.Null(_bed.Data.GetFramEventDataCell(1));
        Assert.Null(_bed.Data.M_FramEventData);

        var error = Assert.Single(_bed.Log.TextsAt(LogLevel.Error));
        Assert.Contains("Config/ExcelBytes/FramEvent", error, StringComparison.Ordinal);
        Assert.False(_bed.IsCached("Config/ExcelBytes/FramEvent"));
    }

    [Fact]
    public void The_rows_keep_the_order_of_the_document()
    {
        // The keys are out of order on purpose: a sorted map would give 1, 3, 5, 7, 9 and fail the
        // comparison.
        int[] keys = [9, 3, 7, 1, 5];
        int next = 0;
        _bed.PutTable("FramEvent", Documents.Table(keys.Length, (ref MessagePackWriter w) =>
        {
            // The writer runs once per row, so next steps through keys. The rows have no columns
            // at all; the key comes from the map.
            w.Write(keys[next++]);
            w.WriteArrayHeader(0);
        }));

        Assert.Equal(keys, _bed.Data.M_FramEventData!.StaticFramEventDatas!.Keys);
    }

    /// <summary>
    /// Builds the bytes for a case of the theory above; the names must match, and an unknown one
    /// throws. For "duplicate key" the same row writer runs twice and so writes key 1 twice, and
    /// "cut short" drops the last three bytes of a full row's document.
    /// </summary>
    private static byte[] Build(string document) => document switch
    {
        "full row" => Rows((ref MessagePackWriter w) => Row(ref w, 1, 4)),
        "short row" => Rows((ref MessagePackWriter w) =>
        {
            w.Write(1);
            // Two columns of four: FramType then reads 0 and Value reads as an empty list.
            w.WriteArrayHeader(2);
            w.Write(1);
            w.Write(5);
        }),
        "long row" => Rows((ref MessagePackWriter w) => Row(ref w, 1, 6)),
        "nil list" => Rows((ref MessagePackWriter w) =>
        {
            w.Write(1);
            w.WriteArrayHeader(4);
            w.Write(1);
            w.Write(5);
            w.Write(6);
            // An explicit nil leaves the list null, unlike a column that is absent, which gives an
            // empty list.
            w.WriteNil();
        }),
        "nil row" => Documents.Write((ref MessagePackWriter w) =>
        {
            w.WriteArrayHeader(1);
            w.WriteMapHeader(2);
            w.Write(1);
            // A nil in place of the column array keeps its key in the map with a null row, and the
            // row after it still decodes.
            w.WriteNil();
            w.Write(2);
            w.WriteArrayHeader(1);
            w.Write(2);
        }),
        "key other than the first column" => Rows((ref MessagePackWriter w) =>
        {
            // The map key is 7 but the ID column is 1. The row is filed under 7 and keeps 1 as its
            // ID, so neither is derived from the other.
            w.Write(7);
            w.WriteArrayHeader(2);
            w.Write(1);
            w.Write(5);
        }),
        "second document element" => Documents.Write((ref MessagePackWriter w) =>
        {
            w.WriteArrayHeader(2);
            w.WriteMapHeader(1);
            w.Write(1);
            w.WriteArrayHeader(2);
            w.Write(1);
            w.Write(5);
            // This second element has a text key and a boolean value, which could not be read as
            // rows, so the document decodes only if the reader skips it.
            w.WriteMapHeader(1);
            w.Write("skipped");
            w.Write(true);
        }),
        "empty document array" => Documents.Write((ref MessagePackWriter w) => w.WriteArrayHeader(0)),
        "nil row map" => Documents.Write((ref MessagePackWriter w) =>
        {
            w.WriteArrayHeader(1);
            // The array is present but its row map is nil, which gives a table object without a
            // map; a nil document gives no table object at all.
            w.WriteNil();
        }),
        "nil document" => Documents.Write((ref MessagePackWriter w) => w.WriteNil()),
        "duplicate key" => Documents.Table(2, (ref MessagePackWriter w) => Row(ref w, 1, 4)),
        "integer out of the column's range" => Rows((ref MessagePackWriter w) =>
        {
            w.Write(1);
            w.WriteArrayHeader(2);
            w.Write(1);
            // 5,000,000,000 is above the largest 32-bit integer, 2,147,483,647, so FramTime cannot
            // hold it and the whole document is refused, not just this row.
            w.Write(5_000_000_000L);
        }),
        "cut short" => Rows((ref MessagePackWriter w) => Row(ref w, 1, 4))[..^3],
        _ => throw new ArgumentException(document),
    };

    private static byte[] Rows(Documents.Writing row) => Documents.Table(1, row);

    // Key, then a row of the given element count: ID, 5, 6, ["a"], then extra elements of other types.
    private static void Row(ref MessagePackWriter w, int key, int elements)
    {
        // Written twice on purpose, first as the map key and then as the ID column.
        w.Write(key);
        w.WriteArrayHeader(elements);
        w.Write(key);
        w.Write(5);
        w.Write(6);
        w.WriteArrayHeader(1);
        w.Write("a");
        // Four columns are always written above, so elements must be at least 4 or the array
        // header would not match. With 6, the loop adds 99 and then "extra", which the reader has
        // to skip whatever their type.
        for (int i = 4; i < elements; i++)
        {
            if (i % 2 == 0)
            {
                w.Write(99);
            }
            else
            {
                w.Write("extra");
            }
        }
    }

    /// <summary>
    /// Gives "no table" for a null table, "no map" for a null row map, and otherwise the rows
    /// joined by "; ", so an empty map reads as an empty string.
    /// </summary>
    private static string Describe(FramEventData? table)
    {
        if (table is null)
        {
            return "no table";
        }

        if (table.StaticFramEventDatas is not { } rows)
        {
            return "no map";
        }

        return string.Join("; ", rows.Select(pair => pair.Key + "=" + Describe(pair.Value)));
    }

    /// <summary>
    /// Keeps a null list ("nil") apart from an empty one ("[]"). A full row reads "1,5,6,[a]".
    /// </summary>
    private static string Describe(FramEventDataCell? row) => row is null
        ? "null"
        : $"{row.GetID()},{row.GetFramTime()},{row.GetFramType()}," + (row.Value is null ? "nil" : "[" + string.Join(",", row.Value) + "]");
}
