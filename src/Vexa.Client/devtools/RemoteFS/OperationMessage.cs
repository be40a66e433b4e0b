using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The tool asks for a named operation: its name, then its arguments as a count and the properties.</summary>
public sealed class OperationMessage : RemoteMessage
{
    public string m_operation = string.Empty;
    public List<RemoteProperty> m_properties = [];

    public override void Write(BinaryWriter writer)
    {
        writer.Write(m_operation);
        writer.Write(m_properties.Count);
        m_properties.ForEach(property => property.Write(writer));
    }

    public override void Read(BinaryReader reader)
    {
        m_operation = reader.ReadString();
        int count = reader.ReadInt32();
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new InvalidDataException("operation with " + count + " arguments");
        }
        m_properties = [];
        for (int i = 0; i < count; i++)
        {
            var property = new RemoteProperty();
            property.Read(reader);
            m_properties.Add(property);
        }
    }
}
