using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The tool asks for the listing of the data folder.</summary>
public sealed class GetFileSystemInfosMessage : RemoteMessage
{
    public override void Write(BinaryWriter writer) { }

    public override void Read(BinaryReader reader) { }
}
