using Vexa.Client.Tests.World.Support.Modules;

// The script modules the world manager sends messages to, as native stand-ins of the module domain that write what they get.
namespace VexaProject.Module;

public sealed class ObjectInteractiveModule : ListeningModule;

public sealed class TaskModule : ListeningModule;

public sealed class WantedModule : ListeningModule;

public sealed class CommercializationModule : ListeningModule;

public sealed class ActivityModule : ListeningModule;
