using System.Runtime.CompilerServices;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The game's start-up plugs its parts into the world manager, its display of results and tips and its task
/// formatters; this assembly makes world managers without that start-up, so it plugs them in itself as soon as it
/// loads.
/// </summary>
internal static class WorldManagerStartup
{
    [ModuleInitializer]
    internal static void PlugWorldManagerParts()
    {
        Vexa.Client.World.WorldManagerParts.Plug();
        Vexa.Client.UI.ResultMessageDisplay.Plug();
        Vexa.Client.Tasks.TaskMessagePackResolver.Plug();
    }
}
