namespace Vexa.Engine;

/// <summary>The tool's first message: the access token the server was started with.</summary>
public sealed class RemoteHelloMessage : RemoteMessage
{
    public string Token { get; set; } = string.Empty;

    public override void Write(BinaryWriter writer) => writer.Write(Token);

    public override void Read(BinaryReader reader) => Token = reader.ReadString();
}
