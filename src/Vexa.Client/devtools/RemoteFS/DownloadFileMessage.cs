using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>From the tool: a download request; from the device: the answer to an upload request (0 refuses it).</summary>
public sealed class DownloadFileMessage : RemoteMessage
{
    public int m_hash;

    public override void Write(BinaryWriter writer) => writer.Write(m_hash);

    public override void Read(BinaryReader reader) => m_hash = reader.ReadInt32();
}
