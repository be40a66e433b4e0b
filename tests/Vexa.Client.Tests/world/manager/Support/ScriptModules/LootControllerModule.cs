using Vexa.Client.Tests.World.Support.Modules;

namespace VexaProject.Module;

/// <summary>A native stand-in of the loot script module, in the module domain; it writes what it gets.</summary>
public sealed class LootControllerModule : ListeningModule;
