using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The tool moves entries into a folder.</summary>
public sealed class MoveFilesMessage : RemoteMessage
{
    public int m_directorHash;
    public List<int> m_childrenHashs = [];

    public override void Write(BinaryWriter writer)
    {
        writer.Write(m_directorHash);
        WriteInts(writer, m_childrenHashs);
    }

    public override void Read(BinaryReader reader)
    {
        m_directorHash = reader.ReadInt32();
        m_childrenHashs = ReadInts(reader);
    }
}
