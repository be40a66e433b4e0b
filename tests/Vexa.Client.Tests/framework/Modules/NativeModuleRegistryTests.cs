/*
 * Checks which module classes NativeModuleRegistry can build from a full type name without
 * registration, and that it answers null for one it does not know.
 */
using Vexa.Client.Framework;
using VexaProject.Module;

namespace Vexa.Client.Tests.Framework.Modules;

[Collection(SharedStateCollection.Name)]
public sealed class NativeModuleRegistryTests
{
    /// <summary>
    /// These are the client's classes; the test modules of the same names live in the Domain
    /// namespace, which is not imported here.
    /// </summary>
    [Theory]
    [InlineData(typeof(TriggerModule))]
    [InlineData(typeof(InterActionModule))]
    public void A_module_class_of_the_client_is_known_by_its_full_name(Type module)
    {
        Assert.IsType(module, NativeModuleRegistry.Create(module.FullName!));
    }

    [Fact]
    public void A_module_class_of_an_assembly_the_client_does_not_mark_is_unknown_until_registered()
    {
        Assert.Null(NativeModuleRegistry.Create(typeof(UnmarkedModule).FullName!));
    }

    private sealed class UnmarkedModule : BusinessModule
    {
    }
}
