/*
 * Converts a JSON element into the type a volume setting holds. TryRead picks the conversion by
 * the requested type and reports a mismatch as false, on which VolumeParameter<T>.TryRead keeps
 * its old value.
 */
using System.Numerics;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>Reads volume settings from content: numbers, switches, vectors and colours as arrays, enumerations by name.</summary>
internal static class VolumeValueReader
{
    public static bool TryRead(JsonElement element, Type type, out object? value)
    {
        value = null;
        try
        {
            // The guards are tried in order, so an enumeration given as text is parsed by its
            // case-sensitive name before the numeric arm. Three numbers suffice for a Vector4: [1,
            // 0.5, 0] becomes (1, 0.5, 0, 1). An unsupported type yields null and so false.
            value = type switch
            {
                _ when type == typeof(float) => element.GetSingle(),
                _ when type == typeof(int) => element.GetInt32(),
                _ when type == typeof(bool) => element.GetBoolean(),
                _ when type == typeof(Vector2) => new Vector2(At(element, 0), At(element, 1)),
                _ when type == typeof(Vector3) => new Vector3(At(element, 0), At(element, 1), At(element, 2)),
                _ when type == typeof(Vector4) => new Vector4(At(element, 0), At(element, 1), At(element, 2), element.GetArrayLength() > 3 ? At(element, 3) : 1f),
                _ when type.IsEnum && element.ValueKind == JsonValueKind.String => Enum.Parse(type, element.GetString()!),
                _ when type.IsEnum => Enum.ToObject(type, element.GetInt32()),
                _ => null,
            };
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
        return value is not null;
    }

    /// <summary>
    /// Throws on a non-array or a missing index; TryRead catches both.
    /// </summary>
    private static float At(JsonElement array, int index) => array[index].GetSingle();
}
