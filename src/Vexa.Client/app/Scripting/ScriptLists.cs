using System.Collections;

namespace Vexa.Client.Resources;

/// <summary>
/// Reading the lists the system hands to scripts: the runtime's own list members stay out of their reach, so scripts
/// count and index a list through these.
/// </summary>
public static class ScriptLists
{
    public static int Count(IList? list) => list?.Count ?? 0;

    /// <summary>The element at a 0-based index; nil outside the list.</summary>
    public static object? At(IList? list, int index) => list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
