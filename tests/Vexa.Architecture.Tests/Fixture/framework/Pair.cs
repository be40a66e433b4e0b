namespace Vexa.Architecture.Tests.Fixture.Framework;

/// <summary>The first file of a partial type: it uses nothing above its layer.</summary>
public sealed partial class Pair
{
    public int Count { get; set; }
}
