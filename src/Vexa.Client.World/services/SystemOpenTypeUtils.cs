using System.Collections.Concurrent;
using Vexa.Client.Config;

namespace Vexa.Client.Services;

/// <summary>System types by their names, parsed with regard to case once and remembered; a name that is no type is None.</summary>
public static class SystemOpenTypeUtils
{
    private static readonly ConcurrentDictionary<string, SystemOpenType> ByName = new(StringComparer.Ordinal);

    public static SystemOpenType GetSystemOpenType(string? name) =>
        string.IsNullOrEmpty(name)
            ? SystemOpenType.None
            : ByName.GetOrAdd(name, key => Enum.TryParse<SystemOpenType>(key, false, out var type) && Enum.IsDefined(type) ? type : SystemOpenType.None);
}
