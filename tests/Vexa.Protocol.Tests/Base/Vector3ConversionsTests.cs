/*
 * Checks the conversions between the engine's vector and the wire vector: ToProto and ToNumerics
 * must be inverses, and SetFrom must refill an existing message.
 */
using ProtoMsg;
using Numerics = System.Numerics;

namespace Vexa.Protocol.Tests.Base;

public sealed class Vector3ConversionsTests
{
    [Fact]
    public void Components_map_one_to_one_both_ways()
    {
        var engine = new Numerics.Vector3(1.5f, -2f, 300.25f);

        var wire = engine.ToProto();

        Assert.Equal((1.5f, -2f, 300.25f), (wire.X, wire.Y, wire.Z));
        Assert.Equal(engine, wire.ToNumerics());
    }

    [Fact]
    public void Setting_overwrites_all_three_components_of_a_reused_vector()
    {
        var wire = new ProtoMsg.Vector3 { X = 9, Y = 9, Z = 9 };

        wire.SetFrom(new Numerics.Vector3(1, 0, 3));

        // Y has to drop from 9 to 0, so skipping zero components would leave a stale value.
        Assert.Equal(new ProtoMsg.Vector3 { X = 1, Z = 3 }, wire);
    }
}
