using System.Reflection;
using MessagePack;
using Newtonsoft.Json.Serialization;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The members the task configuration's JSON form holds: of a stored record, the fields the binary document keys, by
/// their names; the authoring members, callbacks and resolved texts stay out.
/// </summary>
public sealed class StoredMembersResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        if (objectType.GetCustomAttribute<MessagePackObjectAttribute>() is null)
        {
            return base.GetSerializableMembers(objectType);
        }

        return [.. objectType.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => field.IsDefined(typeof(KeyAttribute)))];
    }
}
