using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The tool asks to upload a file into a folder.</summary>
public sealed class UploadFileMessage : RemoteMessage
{
    public int m_hash;
    public int m_fileLength;
    public bool m_overwrite;
    public string m_name = string.Empty;

    public override void Write(BinaryWriter writer)
    {
        writer.Write(m_hash);
        writer.Write(m_fileLength);
        writer.Write(m_overwrite);
        writer.Write(m_name);
    }

    public override void Read(BinaryReader reader)
    {
        m_hash = reader.ReadInt32();
        m_fileLength = reader.ReadInt32();
        m_overwrite = reader.ReadBoolean();
        m_name = reader.ReadString();
    }
}
