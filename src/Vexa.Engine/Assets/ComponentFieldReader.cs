/*
 * Sets a component's public properties and fields by reflection from the members of a JSON object.
 * Apply finds the member each JSON name stands for and passes it to Set, which converts the value
 * through Read and assigns it or refills a collection that has no setter. Read chooses a
 * conversion by target type and calls itself for list items, map values and record members, so
 * nested values follow the same rules. Conversion failures travel as exceptions up to Apply, which
 * logs the kinds it lists and goes on with the next member. Paths are looked up through findNode
 * while Apply runs, so the objects and components they name must exist by then.
 */
using System.Collections;
using System.Drawing;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// Sets the public members of a component from a template's JSON object (names in any letter case). Values: numbers,
/// booleans, texts, enumeration names or numbers, vectors as [x, y], [x, y, z] or [x, y, z, w], colours as "#RRGGBB(AA)" or
/// [r, g, b, a], rectangles as [x, y, width, height], padding as [left, right, top, bottom], sprites and other assets by
/// address ("atlas[sprite]" for a sprite of an atlas), materials by shader name, components, objects and transforms of
/// the same template by path from its root ("" is the root), lists as arrays of such values, maps with text keys as
/// objects of such values, and any other member
/// type read as JSON. A member that does not exist or a value that does not fit is logged and skipped.
/// </summary>
internal sealed class ComponentFieldReader(Func<string, SceneObject?> findNode, string templateAddress)
{
    /// <summary>
    /// Inherited members are found too; static and non-public ones are not.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    public void Apply(Component component, JsonElement fields, string nodePath)
    {
        foreach (var field in fields.EnumerateObject())
        {
            // These two names are passed over without a warning, so a component's own member
            // called either way cannot be set from a template.
            if (string.Equals(field.Name, "type", StringComparison.OrdinalIgnoreCase) || string.Equals(field.Name, "settings", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            Type componentType = component.GetType();
            MemberInfo? member = (MemberInfo?)componentType.GetProperty(field.Name, Members) ?? componentType.GetField(field.Name, Members);
            // The order of the cases matters: a property with a public setter is taken whatever
            // its type, one without is accepted only when it is a list or map whose contents can
            // be changed, and readonly fields are refused.
            Type? memberType = member switch
            {
                PropertyInfo { CanWrite: true } p when p.SetMethod!.IsPublic => p.PropertyType,
                PropertyInfo p when IsList(p.PropertyType) || IsMap(p.PropertyType) => p.PropertyType,
                FieldInfo { IsInitOnly: false } f => f.FieldType,
                _ => null,
            };
            if (member is null || memberType is null)
            {
                Warn(nodePath, componentType, field.Name, "no such settable member");
                continue;
            }

            try
            {
                Set(component, member, memberType, field.Value);
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException or InvalidCastException or OverflowException)
            {
                // Only the failing member is given up; members set before it stay set and later
                // ones are still tried.
                Warn(nodePath, componentType, field.Name, e.Message);
            }
        }
    }

    private void Set(Component component, MemberInfo member, Type type, JsonElement value)
    {
        // A list that cannot be replaced is filled in place.
        if (member is PropertyInfo { CanWrite: false } readOnlyMap && IsMap(type))
        {
            // The component keeps its own map object and only the contents change. Entries already
            // there do not survive: {"a": 1} refilled from {"b": 2} holds just "b".
            var map = (IDictionary)readOnlyMap.GetValue(component)!;
            map.Clear();
            foreach (DictionaryEntry entry in (IDictionary)Read(type, value)!)
            {
                map[entry.Key] = entry.Value;
            }
            return;
        }
        if (member is PropertyInfo { CanWrite: false } readOnly)
        {
            var list = (IList)readOnly.GetValue(component)!;
            list.Clear();
            // Read answers null for a JSON null, which leaves the list empty here.
            foreach (var item in Read(type, value) as IList ?? Array.Empty<object>())
            {
                list.Add(item);
            }
            return;
        }

        // Converted before anything is assigned, so a value that does not fit leaves the member as
        // it was.
        object? converted = Read(type, value);
        if (member is PropertyInfo property)
        {
            property.SetValue(component, converted);
        }
        else
        {
            ((FieldInfo)member).SetValue(component, converted);
        }
    }

    private object? Read(Type type, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            // A null cannot be stored in a plain value type, so an int becomes 0, while an int? or
            // a class becomes null.
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
        }

        // The type inside a nullable is compared, so a Vector2? member takes [x, y] just as a
        // Vector2 does.
        Type target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(Color32))
        {
            return ReadColour(value);
        }
        if (target == typeof(Vector2) || target == typeof(Vector3) || target == typeof(Vector4) || target == typeof(RectangleF) || target == typeof(RectOffset))
        {
            // The count must match exactly: [1, 2] for a Vector3 throws "2 numbers do not make a
            // Vector3." rather than filling in a zero.
            float[] n = value.Deserialize<float[]>(JsonOptions.Default) ?? [];
            return target switch
            {
                _ when target == typeof(Vector2) && n.Length == 2 => new Vector2(n[0], n[1]),
                _ when target == typeof(Vector3) && n.Length == 3 => new Vector3(n[0], n[1], n[2]),
                _ when target == typeof(Vector4) && n.Length == 4 => new Vector4(n[0], n[1], n[2], n[3]),
                _ when target == typeof(RectangleF) && n.Length == 4 => new RectangleF(n[0], n[1], n[2], n[3]),
                _ when target == typeof(RectOffset) && n.Length == 4 => new RectOffset(n[0], n[1], n[2], n[3]),
                _ => throw new FormatException($"{n.Length} numbers do not make a {target.Name}."),
            };
        }
        if (target == typeof(Material))
        {
            // Each read makes a new material, so two members naming the same shader do not share
            // one.
            return new Material(Shader.Find(value.GetString()) ?? throw new FormatException($"The engine has no shader \"{value.GetString()}\"."));
        }
        if (target == typeof(Sprite) || target == typeof(Texture) || target == typeof(SpriteAtlas) || target == typeof(TextAsset))
        {
            // JSON null was answered above, and GetString throws InvalidOperationException for a
            // number or an object, which Apply logs.
            return LoadAsset(value.GetString()!, target);
        }
        if (typeof(Component).IsAssignableFrom(target) || target == typeof(SceneObject) || target == typeof(Transform))
        {
            return Reference(value.GetString()!, target);
        }
        // JSON names are text, so only maps with text keys are read here; a map with another key
        // type goes to the JSON reader at the end, where its values do not get the conversions of
        // this method.
        if (IsMap(target) && target.GetGenericArguments()[0] == typeof(string))
        {
            Type item = target.GetGenericArguments()[1];
            var map = (IDictionary)Activator.CreateInstance(target)!;
            foreach (var entry in value.EnumerateObject())
            {
                // Assigned through the indexer, so a repeated name keeps its last value instead of
                // throwing.
                map[entry.Name] = Read(item, entry.Value);
            }
            return map;
        }
        if (target != typeof(string) && IsList(target))
        {
            Type item = target.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
            foreach (var element in value.EnumerateArray())
            {
                list.Add(Read(item, element));
            }
            return list;
        }
        if (IsPlainRecord(target) && value.ValueKind == JsonValueKind.Object)
        {
            return ReadRecord(target, value);
        }
        // Numbers, texts, enumerations and whatever matched no case above are left to the shared
        // JSON options.
        return value.Deserialize(type, JsonOptions.Default);
    }

    // A plain record marked as a template part (a nation of a map, say) is read member by member, so that its
    // members may name objects and components of the same layout.
    private object ReadRecord(Type type, JsonElement value)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (var entry in value.EnumerateObject())
        {
            MemberInfo? member = (MemberInfo?)type.GetField(entry.Name, Members) ?? type.GetProperty(entry.Name, Members);
            switch (member)
            {
                case FieldInfo { IsInitOnly: false } field:
                    field.SetValue(record, Read(field.FieldType, entry.Value));
                    break;
                case PropertyInfo { CanWrite: true } property:
                    property.SetValue(record, Read(property.PropertyType, entry.Value));
                    break;
                default:
                    // Unlike an unknown member of a component, this rejects the whole record and
                    // whatever holds it: one misspelt name in a list of three records makes Apply
                    // skip the entire list.
                    throw new FormatException($"{type.Name} has no settable member \"{entry.Name}\"");
            }
        }
        return record;
    }

    /// <summary>
    /// The public parameterless constructor is required because ReadRecord creates the object
    /// before it has read any member.
    /// </summary>
    private static bool IsPlainRecord(Type type) =>
        type.IsClass && type.GetCustomAttribute<TemplateComponentAttribute>() is not null && !typeof(Component).IsAssignableFrom(type)
        && type.GetConstructor(Type.EmptyTypes) is not null;

    private object? Reference(string path, Type type)
    {
        SceneObject node = findNode(path) ?? throw new FormatException($"the template has no object at \"{path}\"");
        if (type == typeof(SceneObject))
        {
            return node;
        }
        if (type == typeof(Transform))
        {
            return node.Transform;
        }
        var components = node.Components;
        // The first component that fits wins, in the order the object holds them, and a derived
        // class fits a member typed as its base.
        for (int i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]))
            {
                return components[i];
            }
        }
        throw new FormatException($"the object at \"{path}\" has no {type.Name}");
    }

    private static object LoadAsset(string address, Type type)
    {
        AssetKind kind = type == typeof(Sprite) ? AssetKind.Sprite : type == typeof(Texture) ? AssetKind.Texture : type == typeof(SpriteAtlas) ? AssetKind.SpriteAtlas : AssetKind.Text;
        var (stored, sprite) = AssetAddress.Split(address);
        // ContentCatalog stores addresses in lower case and compares them exactly, so the address
        // is lowered, but a sprite name keeps its case: "UI/Icons[Gold]" becomes "ui/icons[Gold]".
        string normalised = stored.ToLowerInvariant() + (sprite is null ? string.Empty : "[" + sprite + "]");
        // A load would otherwise complete on a later frame, and the member needs its value now.
        return AssetLoaders.Current.Load(normalised, kind).WaitForCompletion() ?? throw new FormatException($"no {kind} at \"{address}\"");
    }

    private static Color32 ReadColour(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return UIColours.TryParse(value.GetString(), out Color32 colour) ? colour : throw new FormatException($"\"{value.GetString()}\" is not a colour");
        }
        int[] c = value.Deserialize<int[]>(JsonOptions.Default) ?? [];
        // Without checked, a channel of 256 would wrap to 0; here it throws OverflowException,
        // which Apply logs. Three channels give an opaque colour.
        return c.Length switch
        {
            3 => new Color32(checked((byte)c[0]), checked((byte)c[1]), checked((byte)c[2]), 255),
            4 => new Color32(checked((byte)c[0]), checked((byte)c[1]), checked((byte)c[2]), checked((byte)c[3])),
            _ => throw new FormatException("a colour has three or four channels"),
        };
    }

    /// <summary>
    /// Only Dictionary itself counts, not an interface or a derived class; the casts to IDictionary
    /// in Set and Read rely on this.
    /// </summary>
    private static bool IsMap(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    /// <summary>
    /// Arrays and list interfaces do not count, so they are read as plain JSON and need a setter.
    /// </summary>
    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private void Warn(string nodePath, Type componentType, string member, string why) =>
        PlatformLog.Warning($"Template '{templateAddress}', object \"{nodePath}\", {componentType.Name}.{member}: {why}; skipped.");
}
