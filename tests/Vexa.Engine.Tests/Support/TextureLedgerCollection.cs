namespace Vexa.Engine.Tests.Support;

/// <summary>
/// Test classes that compare two reads of the process-wide texture ledger run here, after all the others and with
/// nothing beside them: a texture another test makes or the finalizer lets go between the reads would move it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TextureLedgerCollection
{
    public const string Name = "texture ledger";
}
