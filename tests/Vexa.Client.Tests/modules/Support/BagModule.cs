using Vexa.Client.Tests.World.Support.Modules;

namespace VexaProject.Module;

/// <summary>A native stand-in of the bag script module, in the module domain; it writes what it gets.</summary>
public sealed class BagModule : ListeningModule;
