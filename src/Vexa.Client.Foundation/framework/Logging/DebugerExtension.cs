/*
 * Turns a call on any object into a tagged Debuger line. The logging methods get the tag from
 * TagOf, which finds a reader delegate by the object's runtime type and runs it on that object.
 * TagReader builds the delegate by reflection when a type is first seen, so later lines skip the
 * field search.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using SGF;

namespace Vexa.Client.Framework;

/// <summary>Lets any object log under its own tag: its class's public <c>LOG_TAG</c> field, else its class name.</summary>
public static class DebugerExtension
{
    private static readonly ConcurrentDictionary<Type, Func<object, string>> Tags = new();

    public static void Log(this object self, string? message)
    {
        if (Debuger.EnableLog)
        {
            Debuger.Log(TagOf(self), message);
        }
    }

    public static void Log(this object self, string format, params object?[] args)
    {
        // Checked before formatting, so with logging off a mismatched format string does not
        // throw.
        if (Debuger.EnableLog)
        {
            Debuger.Log(TagOf(self), string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogWarning(this object self, string? message) => Debuger.LogWarning(TagOf(self), message);

    public static void LogWarning(this object self, string format, params object?[] args) =>
        Debuger.LogWarning(TagOf(self), string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogError(this object self, string? message) => Debuger.LogError(TagOf(self), message);

    public static void LogError(this object self, string format, params object?[] args) =>
        Debuger.LogError(TagOf(self), string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>The tag an object logs under.</summary>
    public static string TagOf(object self) => Tags.GetOrAdd(self.GetType(), TagReader)(self);

    private static Func<object, string> TagReader(Type type)
    {
        // FlattenHierarchy also finds a static or const LOG_TAG inherited from a base class.
        var field = type.GetField("LOG_TAG", BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.FlattenHierarchy);
        if (field is null || field.FieldType != typeof(string))
        {
            return _ => type.Name;
        }

        if (field.IsStatic)
        {
            // Read once and captured, so later changes to a static LOG_TAG go unseen.
            var tag = field.GetValue(null) as string ?? "";
            return _ => tag;
        }

        // Read on each call, since objects of one type can differ; null gives an empty tag, not
        // the class name.
        return self => field.GetValue(self) as string ?? "";
    }
}
