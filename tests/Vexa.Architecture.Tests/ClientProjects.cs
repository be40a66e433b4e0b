namespace Vexa.Architecture.Tests;

/// <summary>
/// The client's three projects, lowest first, each with the layers of <see cref="ClientLayers.Order"/> it holds: a
/// file may use its own project and the projects below it, never one above. The folders of each are written here
/// once; the projects' files say the same thing to the compiler.
/// </summary>
public static class ClientProjects
{
    public static IReadOnlyList<(string Project, IReadOnlyList<string> Layers)> Order { get; } =
    [
        ("Vexa.Client.Foundation",
        [
            "framework", "net", "config", "config/polymorphic", "text", "render", "resources", "resources/Preload",
            "resources/Scenes", "resources/Rendering", "skillmodel", "skillmodel/editor", "skillmodel/formatters",
        ]),
        ("Vexa.Client.World",
        [
            "events", "views", "views/base", "views/units", "views/effects", "services/Hud", "services/Input",
            "services/Camera", "services/Sound", "world", "skills", "services", "effects",
        ]),
        ("Vexa.Client",
        [
            "ui", "triggerentities", "timeline", "tasks", "maps", "modules", "devtools", "app",
            "neighbours",
        ]),
    ];

    /// <summary>
    /// The files that still reach a project above their own, each with the family of its uses. The list only
    /// shrinks: the projects cannot be cut apart while a file is on it.
    /// </summary>
    public static IReadOnlyDictionary<string, string> NotYetCut { get; } = new Dictionary<string, string>
    {
    };

    /// <summary>The rank of the project that holds a layer; -1 when none does.</summary>
    public static int RankOf(string layer)
    {
        for (var rank = 0; rank < Order.Count; rank++)
        {
            if (Order[rank].Layers.Contains(layer))
            {
                return rank;
            }
        }

        return -1;
    }
}
