using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The answer to an operation: its name, then one property named "success" or "fail".</summary>
public sealed class ReturnResultMessage : RemoteMessage
{
    public string m_operation = string.Empty;
    public RemoteProperty m_result = new();

    public override void Write(BinaryWriter writer)
    {
        writer.Write(m_operation);
        m_result.Write(writer);
    }

    public override void Read(BinaryReader reader)
    {
        m_operation = reader.ReadString();
        m_result = new RemoteProperty();
        m_result.Read(reader);
    }
}
