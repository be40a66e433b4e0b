using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The tool deletes entries, folders with everything in them.</summary>
public sealed class DeleteFilesMessage : RemoteMessage
{
    public List<int> m_hashs = [];

    public override void Write(BinaryWriter writer) => WriteInts(writer, m_hashs);

    public override void Read(BinaryReader reader) => m_hashs = ReadInts(reader);
}
