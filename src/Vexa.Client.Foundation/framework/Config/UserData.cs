/*
 * Holds a user record and codes its wire format by hand for the serializer. CalculateSize and
 * WriteTo must skip the same fields, because PBSerializer checks its buffer against the one and
 * fills it with the other. Both MergeFrom overloads change only the fields they receive, while
 * equality and hashing cover the memory-only fields too.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Vexa.Client.Framework;

namespace VexaProject.Service.User;

/// <summary>
/// The record of the logged-in user. Only the role id (field 1) and the name (field 2) take part
/// in its protocol-buffer encoding; the other fields live in memory only.
/// </summary>
public sealed class UserData : IMessage<UserData>
{
    /// <summary>
    /// A tag is field number * 8 + wire type: 1 * 8 + 0 = 8 and 2 * 8 + 2 = 18. Both are below 128,
    /// so each fits the single byte that WriteTo writes and CalculateSize counts.
    /// </summary>
    private const uint PlayerRoleIdTag = 8;  // field 1, varint
    private const uint NameTag = 18;         // field 2, length-delimited

    public ulong uuid;
    public ulong uid;
    public ulong accountID;
    public ulong playerRoleId;
    public string? name;
    public uint groupID;
    public string? groupName;

    public MessageDescriptor Descriptor => AppConfigSchema.UserData;

    public void MergeFrom(CodedInputStream input)
    {
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case PlayerRoleIdTag:
                    playerRoleId = input.ReadUInt64();
                    break;
                case NameTag:
                    name = input.ReadString();
                    break;
                default:
                    // Unknown fields are read past and dropped, so encoding the record again loses
                    // them.
                    input.SkipLastField();
                    break;
            }
        }
    }

    public void WriteTo(CodedOutputStream output)
    {
        if (playerRoleId != 0)
        {
            output.WriteRawTag((byte)PlayerRoleIdTag);
            output.WriteUInt64(playerRoleId);
        }
        if (!string.IsNullOrEmpty(name))
        {
            output.WriteRawTag((byte)NameTag);
            output.WriteString(name);
        }
    }

    public int CalculateSize()
    {
        int size = 0;
        if (playerRoleId != 0)
        {
            // One tag byte plus the varint: an id of 300 gives 1 + 2 = 3.
            size += 1 + CodedOutputStream.ComputeUInt64Size(playerRoleId);
        }
        if (!string.IsNullOrEmpty(name))
        {
            size += 1 + CodedOutputStream.ComputeStringSize(name);
        }
        return size;
    }

    /// <summary>Takes over the encoded fields that <paramref name="message"/> sets.</summary>
    public void MergeFrom(UserData message)
    {
        // Zero or an empty name counts as not set, so this merge cannot clear a value.
        if (message.playerRoleId != 0)
        {
            playerRoleId = message.playerRoleId;
        }
        if (!string.IsNullOrEmpty(message.name))
        {
            name = message.name;
        }
    }

    /// <summary>
    /// A shallow copy is enough for numbers and immutable strings; unlike PBSerializer.Clone, it
    /// keeps the memory-only fields.
    /// </summary>
    public UserData Clone() => (UserData)MemberwiseClone();

    public bool Equals(UserData? other) => other != null
        && uuid == other.uuid && uid == other.uid && accountID == other.accountID && playerRoleId == other.playerRoleId
        && name == other.name && groupID == other.groupID && groupName == other.groupName;

    public override bool Equals(object? obj) => Equals(obj as UserData);

    public override int GetHashCode() => HashCode.Combine(uuid, uid, accountID, playerRoleId, name, groupID, groupName);

    public override string ToString() => $"{{ \"playerRoleId\": \"{playerRoleId}\", \"name\": \"{name}\" }}";
}
