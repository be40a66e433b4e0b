namespace Vexa.Engine;

/// <summary>
/// A typed message of the remote-inspection link. Fields are written in order: int32 little-endian, bool as one
/// byte, text as its UTF-8 byte count in a 7-bit variable-length integer followed by the bytes.
/// </summary>
public abstract class RemoteMessage
{
    public abstract void Write(BinaryWriter writer);

    public abstract void Read(BinaryReader reader);

    protected static void WriteInts(BinaryWriter writer, IReadOnlyList<int> values)
    {
        writer.Write(values.Count);
        foreach (int value in values)
        {
            writer.Write(value);
        }
    }

    protected static List<int> ReadInts(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 0 || count > (reader.BaseStream.Length - reader.BaseStream.Position) / sizeof(int))
        {
            throw new InvalidDataException("A list of " + count + " values does not fit the message.");
        }
        var values = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            values.Add(reader.ReadInt32());
        }
        return values;
    }
}
