/*
 * Checks SmallBoxes, which hands out shared boxes for small numbers so that repeated boxing yields
 * the same object. Reference equality of two calls tells a shared box from a fresh one.
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Common;

[Collection(SharedStateCollection.Name)]
public sealed class SmallBoxesTests
{
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(1023)]
    [InlineData(1024)]
    [InlineData(int.MaxValue)]
    public void A_whole_number_comes_back_as_itself_and_a_small_one_in_the_same_box(int value)
    {
        var box = SmallBoxes.Of(value);

        Assert.Equal(value, Assert.IsType<int>(box));
        // The shared range is -1 to 1023 inclusive; -2 and 1024 sit just outside and must give a
        // different box on each call.
        Assert.Equal(value is >= -1 and <= 1023, ReferenceEquals(box, SmallBoxes.Of(value)));
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(1023u)]
    [InlineData(1024u)]
    [InlineData(1u << 30)]
    public void An_unsigned_number_comes_back_as_itself_and_keeps_its_type(uint value)
    {
        Assert.Equal(value, Assert.IsType<uint>(SmallBoxes.Of(value)));
        // Unsigned numbers share boxes from 0 to 1023, and these must hold a uint, not an int.
        Assert.Equal(value <= 1023, ReferenceEquals(SmallBoxes.Of(value), SmallBoxes.Of(value)));
    }

    [Fact]
    public void Truth_values_come_back_as_themselves()
    {
        Assert.Equal((true, false), ((bool)SmallBoxes.Of(true), (bool)SmallBoxes.Of(false)));
    }
}
