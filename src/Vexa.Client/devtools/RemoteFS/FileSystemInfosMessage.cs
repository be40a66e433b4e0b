using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The listing of the data folder: the root first, then every entry below it, depth first.</summary>
public sealed class FileSystemInfosMessage : RemoteMessage
{
    public List<FileSystemEntry> m_entries = [];

    public override void Write(BinaryWriter writer)
    {
        writer.Write(m_entries.Count);
        foreach (var entry in m_entries)
        {
            writer.Write(entry.m_name);
            writer.Write(entry.m_hash);
            writer.Write(entry.m_attributes);
            writer.Write(entry.m_parentHash);
        }
    }

    public override void Read(BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 0)
        {
            throw new InvalidDataException("A listing of " + count + " entries.");
        }
        m_entries = [];
        for (int i = 0; i < count; i++)
        {
            m_entries.Add(new FileSystemEntry { m_name = reader.ReadString(), m_hash = reader.ReadInt32(), m_attributes = reader.ReadInt32(), m_parentHash = reader.ReadInt32() });
        }
    }
}
