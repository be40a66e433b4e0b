namespace Vexa.Client.Tests;

/// <summary>
/// The test classes that reach process-wide state another test class reaches too (the engine loop and its
/// main-thread queue, the scene, the log sink, the service singletons, environment variables …) run one after
/// another here; the classes that share nothing run beside them. <see cref="Support.Sharing.TestPlacementTests"/>
/// finds which classes belong here. Each of the processes dotnet test runs these tests in has a collection of its
/// own (see the TestProcess items of the project).
/// </summary>
[CollectionDefinition(Name)]
public sealed class SharedStateCollection
{
    public const string Name = "process-wide state";
}
