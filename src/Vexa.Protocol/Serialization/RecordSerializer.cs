using System.Reflection;
using Google.Protobuf;

namespace Vexa.Protocol.Serialization;

/// <summary>
/// Encodes and decodes marker-declared records in the protocol-buffers wire form:
/// each marked text property is a length-delimited field, written in ascending field number,
/// followed by the fields of the record's extension store.
/// </summary>
public static class RecordSerializer
{
    /// <summary>Encodes <paramref name="record"/>; a required member without a value is a caller error.</summary>
    public static byte[] Serialize<T>(T record) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        using var buffer = new MemoryStream();
        var output = new CodedOutputStream(buffer);
        foreach (var member in MembersOf(typeof(T)))
        {
            var value = (string?)member.Property.GetValue(record);
            if (value is null)
            {
                if (member.Marker.IsRequired)
                {
                    throw new InvalidOperationException($"{typeof(T).Name}.{member.Property.Name} is required");
                }

                continue;
            }
            output.WriteTag(member.Marker.Tag, WireFormat.WireType.LengthDelimited);
            output.WriteString(value);
        }
        (record as IExtensibleRecord)?.GetExtensionStore(false)?.WriteTo(output);
        output.Flush();
        return buffer.ToArray();
    }

    /// <summary>Decodes a record; malformed input or a missing required member is logged and gives null.</summary>
    public static T? Deserialize<T>(byte[] data) where T : class, new()
    {
        var record = new T();
        var members = MembersOf(typeof(T)).ToDictionary(member => member.Marker.Tag);
        var seen = new HashSet<int>();
        try
        {
            var input = new CodedInputStream(data);
            uint tag;
            while ((tag = input.ReadTag()) != 0)
            {
                var number = WireFormat.GetTagFieldNumber(tag);
                if (members.TryGetValue(number, out var member)
                    && WireFormat.GetTagWireType(tag) == WireFormat.WireType.LengthDelimited)
                {
                    member.Property.SetValue(record, input.ReadString());
                    seen.Add(number);
                }
                else if (record is IExtensibleRecord extensible)
                {
                    extensible.GetExtensionStore(true)!.ReadField(input);
                }
                else
                {
                    input.SkipLastField();
                }
            }
        }
        catch (InvalidProtocolBufferException exception)
        {
            ProtocolLog.Error($"{typeof(T).Name} could not be decoded: {exception.Message}");
            return null;
        }
        var missing = members.Values.FirstOrDefault(m => m.Marker.IsRequired && !seen.Contains(m.Marker.Tag));
        if (missing is not null)
        {
            ProtocolLog.Error($"{typeof(T).Name} lacks its required member {missing.Property.Name}");
            return null;
        }
        return record;
    }

    // Text members are the only kind that marker-declared records use.
    private static IEnumerable<MarkedMember> MembersOf(Type type) =>
        from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        let marker = property.GetCustomAttribute<RecordMemberAttribute>()
        where marker is not null
        orderby marker.Tag
        select property.PropertyType == typeof(string)
            ? new MarkedMember(property, marker)
            : throw new NotSupportedException($"{type.Name}.{property.Name}: only text members are supported");

    private sealed record MarkedMember(PropertyInfo Property, RecordMemberAttribute Marker);
}
