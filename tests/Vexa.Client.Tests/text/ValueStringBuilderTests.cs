/*
 * Builds text in storage that the caller puts on the stack, and checks edits inside it, growth
 * beyond it and copying out. The starting sizes are chosen per test: some texts fill the storage
 * exactly, some leave room and some outgrow it.
 */
using Vexa.Client.Text;

namespace Vexa.Client.Tests.Text;

public sealed class ValueStringBuilderTests
{
    [Fact]
    public void ReverseTurnsOnlyTheWrittenCharacters()
    {
        var exact = new ValueStringBuilder(stackalloc char[5]);
        exact.Append("abcde");
        exact.Reverse();
        Assert.Equal("edcba", exact.ToString());

        // Leaves 13 unused characters behind the text. Reversing the whole storage instead of the
        // written part would bring those to the front.
        var roomy = new ValueStringBuilder(stackalloc char[16]);
        roomy.Append("abc");
        roomy.Reverse();
        Assert.Equal("cba", roomy.ToString());
    }

    [Fact]
    public void OutgrowingTheCallersStorageRentsAtLeastTwiceItsSize()
    {
        var builder = new ValueStringBuilder(stackalloc char[256]);
        // 300 characters do not fit in 256, and doubling gives 512. The pool may hand out a larger
        // array, so the capacity is only checked from below.
        builder.Append('x', 300);

        Assert.True(builder.Capacity >= 512);
        Assert.Equal(new string('x', 300), builder.ToString());
    }

    [Fact]
    public void InsertMakesRoomAndChecksTheIndex()
    {
        var builder = new ValueStringBuilder(stackalloc char[4]);
        builder.Append("ad");
        // "ad" and "bc" fill the four characters exactly, so the next insert, at the very end, has
        // to grow the storage.
        builder.Insert(1, "bc");
        builder.Insert(4, '!', 2);
        // Inserting null changes nothing.
        builder.Insert(0, null);

        Assert.Equal("abcd!!", builder.AsSpan().ToString());
        var failed = false;
        // A builder over stack storage cannot be captured by a lambda, so Assert.Throws is no use
        // here and the exception is caught by hand.
        try
        {
            // The text has 6 characters: index 6 would be its end, and 7 is the first index past
            // it.
            builder.Insert(7, "x");
        }
        catch (ArgumentOutOfRangeException)
        {
            failed = true;
        }

        Assert.True(failed);
        builder.Dispose();
    }

    [Fact]
    public void InsertingANegativeCountFailsAndLeavesTheTextWhole()
    {
        var builder = new ValueStringBuilder(stackalloc char[8]);
        builder.Append("abcd");
        var failed = false;
        try
        {
            builder.Insert(2, '!', -1);
        }
        catch (ArgumentOutOfRangeException)
        {
            failed = true;
        }

        Assert.True(failed);
        // The count has to be refused before the tail is moved, or the characters behind index 2
        // would be damaged.
        Assert.Equal("abcd", builder.ToString());
    }

    [Fact]
    public void ReplaceWorksWithinTheRangeOnly()
    {
        var builder = new ValueStringBuilder(stackalloc char[8]);
        builder.Append("a.b.c.d");
        // Start 2 and count 3 cover "b.c", so only the dot at index 3 changes; those at 1 and 5
        // lie outside.
        builder.Replace('.', '/', 2, 3);

        Assert.Equal("a.b/c.d", builder.ToString());
    }

    [Fact]
    public void CopyingOutLeavesTheWrittenCharactersInTheBuilder()
    {
        var builder = new ValueStringBuilder(stackalloc char[8]);
        builder.Append("abc");
        Span<char> small = stackalloc char[2];
        Span<char> large = stackalloc char[4];

        // Two characters cannot hold three, so nothing is reported as written and the same builder
        // can be copied again.
        Assert.False(builder.TryCopyTo(small, out var none));
        Assert.True(builder.TryCopyTo(large, out var written));

        Assert.Equal((0, 3, "abc"), (none, written, large[..written].ToString()));
        Assert.Equal("abc", builder.ToString());
    }
}
