using System.Collections;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// A named, typed value as the inspection tool sends it: its name, its kind, whether it is an array, then the value
/// (an array as an int32 count followed by its items). Kinds: none, bool, int32, int64, float, double, text.
/// </summary>
public sealed class RemoteProperty
{
    public const int NoneKind = 0;
    public const int BoolKind = 1;
    public const int Int32Kind = 2;
    public const int Int64Kind = 3;
    public const int FloatKind = 4;
    public const int DoubleKind = 5;
    public const int TextKind = 6;

    public string m_name = string.Empty;
    public int m_kind;
    public bool m_isArray;
    public object? m_value;

    /// <summary>The property of a value, or null for a value of a kind the tool does not know.</summary>
    public static RemoteProperty? Of(string name, object? value)
    {
        if (value is null)
        {
            return new RemoteProperty { m_name = name };
        }
        if (value is not string && value is IEnumerable items)
        {
            var list = items.Cast<object?>().ToArray();
            int kind = list.Length == 0 ? NoneKind : KindOf(list[0]);
            return kind < 0 || list.Any(item => KindOf(item) != kind) ? null : new RemoteProperty { m_name = name, m_kind = kind, m_isArray = true, m_value = list };
        }
        int single = KindOf(value);
        return single < 0 ? null : new RemoteProperty { m_name = name, m_kind = single, m_value = value };
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(m_name);
        writer.Write(m_kind);
        writer.Write(m_isArray);
        if (m_kind == NoneKind)
        {
            return;
        }
        if (m_isArray)
        {
            var items = (object?[])m_value!;
            writer.Write(items.Length);
            foreach (var item in items)
            {
                WriteValue(writer, item!);
            }
            return;
        }
        WriteValue(writer, m_value!);
    }

    public void Read(BinaryReader reader)
    {
        m_name = reader.ReadString();
        m_kind = reader.ReadInt32();
        m_isArray = reader.ReadBoolean();
        if (m_kind == NoneKind)
        {
            m_value = null;
            return;
        }
        if (m_isArray)
        {
            int count = reader.ReadInt32();
            if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            {
                throw new InvalidDataException("array of " + count + " items");
            }
            var items = new object?[count];
            for (int i = 0; i < count; i++)
            {
                items[i] = ReadValue(reader);
            }
            m_value = items;
            return;
        }
        m_value = ReadValue(reader);
    }

    private static int KindOf(object? value) => value switch
    {
        bool => BoolKind,
        int => Int32Kind,
        long => Int64Kind,
        float => FloatKind,
        double => DoubleKind,
        string => TextKind,
        _ => -1,
    };

    private void WriteValue(BinaryWriter writer, object value)
    {
        switch (m_kind)
        {
            case BoolKind: writer.Write((bool)value); break;
            case Int32Kind: writer.Write((int)value); break;
            case Int64Kind: writer.Write((long)value); break;
            case FloatKind: writer.Write((float)value); break;
            case DoubleKind: writer.Write((double)value); break;
            default: writer.Write((string)value); break;
        }
    }

    private object ReadValue(BinaryReader reader) => m_kind switch
    {
        BoolKind => reader.ReadBoolean(),
        Int32Kind => reader.ReadInt32(),
        Int64Kind => reader.ReadInt64(),
        FloatKind => reader.ReadSingle(),
        DoubleKind => reader.ReadDouble(),
        TextKind => reader.ReadString(),
        _ => throw new InvalidDataException("property kind " + m_kind),
    };
}
