/*
 * Checks MurmurHash3 against known results, since PolymorphicTypeMapper derives its type ids from
 * this hash and a changed result would change the ids in written data.
 */
using System.Text;
using PolymorphicMessagePack;

namespace Vexa.Client.Tests.Config.Polymorphic;

public sealed class MurmurHash3Tests
{
    /// <summary>
    /// The hash works in blocks of four bytes: "a" to "aaa" leave tails of one to three bytes, and
    /// "aaaa" fills one block exactly.
    /// </summary>
    [Theory]
    [InlineData("", 0u, 0u)]
    [InlineData("", 1u, 0x514E28B7u)]
    [InlineData("", 0xFFFFFFFFu, 0x81F16F39u)]
    [InlineData("a", 0x9747B28Cu, 0x7FA09EA6u)]
    [InlineData("aa", 0x9747B28Cu, 0x5D211726u)]
    [InlineData("aaa", 0x9747B28Cu, 0x283E0130u)]
    [InlineData("aaaa", 0x9747B28Cu, 0x5A97808Au)]
    [InlineData("abc", 0x9747B28Cu, 0xC84A62DDu)]
    [InlineData("Hello, world!", 0x9747B28Cu, 0x24884CBAu)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x9747B28Cu, 0x2FA826CDu)]
    public void Hashes_the_published_vectors(string text, uint seed, uint expected) =>
        Assert.Equal(expected, MurmurHash3.Hash(text, seed));

    /// <summary>
    /// The expected value is that of "abc" above, so "XYZ" must have no influence.
    /// </summary>
    [Fact]
    public void The_byte_form_hashes_only_the_first_length_bytes()
    {
        byte[] bytes = Encoding.UTF8.GetBytes("abcXYZ");

        Assert.Equal(0xC84A62DDu, MurmurHash3.Hash(bytes, 3, 0x9747B28C));
    }

    [Fact]
    public void A_length_beyond_the_array_is_out_of_range()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MurmurHash3.Hash(new byte[3], 4, 0));
    }
}
