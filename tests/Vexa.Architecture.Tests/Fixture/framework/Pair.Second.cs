using Vexa.Architecture.Tests.Fixture.Net;

namespace Vexa.Architecture.Tests.Fixture.Framework;

/// <summary>The second file of the partial type holds the uses of the layer above, in a field and a property.</summary>
public sealed partial class Pair
{
    public Channel? Held;

    public Channel? Open { get; set; }
}
