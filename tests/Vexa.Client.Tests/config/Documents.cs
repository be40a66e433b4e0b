using System.Buffers;
using System.Collections;
using MessagePack;

namespace Vexa.Client.Tests.Config;

/// <summary>Writes MessagePack documents by hand, element by element, without the game's formatters.</summary>
internal static class Documents
{
    public delegate void Writing(ref MessagePackWriter writer);

    public static byte[] Write(Writing write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A table document: a one-element array holding a map of int keys to the rows that <paramref name="row"/> writes.</summary>
    public static byte[] Table(int rows, Writing row) => Write((ref MessagePackWriter w) =>
    {
        w.WriteArrayHeader(1);
        w.WriteMapHeader(rows);
        for (int i = 0; i < rows; i++)
        {
            row(ref w);
        }
    });

    /// <summary>
    /// A table document of rows given as element arrays, each under its key; a null array is a nil row. Elements
    /// are written by their kind: null as nil, integers in their shortest form, arrays and lists as arrays,
    /// dictionaries as maps.
    /// </summary>
    public static byte[] Rows(params (long Key, object?[]? Row)[] rows) => Write((ref MessagePackWriter w) =>
    {
        w.WriteArrayHeader(1);
        w.WriteMapHeader(rows.Length);
        foreach (var (key, row) in rows)
        {
            w.Write(key);
            Value(ref w, row);
        }
    });

    public static void Value(ref MessagePackWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNil();
                break;
            case bool flag:
                w.Write(flag);
                break;
            case string text:
                w.Write(text);
                break;
            case int or long:
                w.Write(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                w.WriteMapHeader(map.Count);
                foreach (DictionaryEntry entry in map)
                {
                    Value(ref w, entry.Key);
                    Value(ref w, entry.Value);
                }
                break;
            case IEnumerable list:
                var items = list.Cast<object?>().ToList();
                w.WriteArrayHeader(items.Count);
                foreach (var item in items)
                {
                    Value(ref w, item);
                }

                break;
            default:
                throw new ArgumentException($"No MessagePack form for {value.GetType().Name}.");
        }
    }
}
