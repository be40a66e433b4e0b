using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>A tool request about one entry and a plain name: its identifier, then the name.</summary>
public abstract class EntryNameMessage : RemoteMessage
{
    public int m_hash;
    public string m_name = string.Empty;

    public override void Write(BinaryWriter writer)
    {
        writer.Write(m_hash);
        writer.Write(m_name);
    }

    public override void Read(BinaryReader reader)
    {
        m_hash = reader.ReadInt32();
        m_name = reader.ReadString();
    }
}
