using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace SkillEditor;

/// <summary>A writer's contract that writes public properties only, with null texts written as empty texts.</summary>
public sealed class NullToEmptyStringResolver : DefaultContractResolver
{
    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(property =>
            {
                var json = CreateProperty(property, memberSerialization);
                json.ValueProvider = new NullToEmptyStringValueProvider(property);
                return json;
            })
            .ToList();
}
