/*
 * Takes strings from process-wide pools through UString.Get, conversions and Intern, and checks
 * what each pool holds before and after. Strings taken while a block is open belong to that block
 * and return to their pools when it ends, so most tests open a block, take strings and compare
 * GetCacheCapacity with a count read earlier. The pools outlive a test, so counts are compared
 * with such a reading instead of a fixed number. Several tests take out each free string of one
 * length to prove that a buffer was, or was not, given back.
 */
using Vexa.Client.Text;

namespace Vexa.Client.Tests.Text;

/// <summary>The pools, the scope blocks, equality and interning of pooled strings.</summary>
[Collection(SharedStateCollection.Name)]
public class UStringTests
{
    // A length above the pre-filled pools, so its pool holds only what tests gave back to it.
    private const int UnfilledLength = 200;

    /// <summary>
    /// Held in a field so the Split call in the allocation test makes no new array in each frame.
    /// </summary>
    private static readonly char[] Separators = ['_', '#'];

    /// <summary>
    /// The test framework builds a new instance for each test, so this call runs again and again;
    /// the pools must survive that, as the first test checks.
    /// </summary>
    public UStringTests() => UString.Initialize();

    [Fact]
    public void InitializeFillsEveryShortLengthAndASecondCallLeavesThePoolsAsTheyWere()
    {
        // InitCacheNum is an exclusive bound: with 128, the range gives the lengths 1 to 127.
        var first = Enumerable.Range(1, StrDefine.InitCacheNum - 1).Select(UString.GetCacheCapacity).ToArray();
        UString.Initialize();
        var second = Enumerable.Range(1, StrDefine.InitCacheNum - 1).Select(UString.GetCacheCapacity).ToArray();

        Assert.All(first, count => Assert.True(count >= StrDefine.InitSingleCacheNum));
        Assert.Equal(first, second);
        // A count of -1 means that the length has no pool at all, unlike 0, which is a pool with
        // nothing free in it.
        Assert.Equal(-1, UString.GetCacheCapacity(0));
        Assert.False(UString.IsBlocking);
    }

    [Fact]
    public void TheConstantsHoldTheirValues()
    {
        Assert.Equal((char)204, StrDefine.NEW_ALLOC_CHAR);
        Assert.Equal((128, 48, 5, 256, 3, 32), (StrDefine.InitCacheNum, StrDefine.InitSingleCacheNum,
            StrDefine.InitStringBlockNum, StrDefine.MAX_STRING_SIZE, StrDefine.DecimalAccuracy, StrDefine.BlankChar));
        // The constants count from one and the placeholders from zero, so FM_ARGV_1 must be "{0}"
        // and FM_ARGV_9 must be "{8}". The array order carries that check.
        string[] placeholders = [StrDefine.FM_ARGV_1, StrDefine.FM_ARGV_2, StrDefine.FM_ARGV_3, StrDefine.FM_ARGV_4,
            StrDefine.FM_ARGV_5, StrDefine.FM_ARGV_6, StrDefine.FM_ARGV_7, StrDefine.FM_ARGV_8, StrDefine.FM_ARGV_9];
        Assert.Equal(Enumerable.Range(0, 9).Select(n => "{" + n + "}"), placeholders);
        Assert.Equal(("True", "False"), (StrDefine.STR_TRUE, StrDefine.STR_FALSE));
    }

    [Fact]
    public void SizeZeroGivesTheSharedEmptyStringInsideOrOutsideABlockAndNeverPoolsIt()
    {
        // Size zero needs no block, unlike the other sizes, because the shared empty string is
        // never owned by one.
        Assert.Same(UString.Empty, UString.Get(0));
        using (UString.Block())
        {
            Assert.Same(UString.Empty, UString.Get(0));
        }

        // Giving the shared string back must do nothing. If it entered a pool, the count for
        // length zero would no longer be -1 and a later taker could overwrite it.
        UString.Empty.Dispose();
        UString.Release(UString.Empty);
        Assert.Equal(-1, UString.GetCacheCapacity(0));
        Assert.Equal("", UString.Empty.Value);
        Assert.Same(UString.Empty, (UString)"");
    }

    [Fact]
    public void GetOutsideABlockFailsAndDropsTheStringItTook()
    {
        // Get takes the string out of its pool before it looks for a current block. The failed
        // call therefore costs the pool one string, and the count ends at before - 1 instead of
        // returning to before.
        var before = UString.GetCacheCapacity(5);

        var error = Assert.Throws<InvalidOperationException>(() => UString.Get(5));

        Assert.Equal("currentBlock", error.Message);
        Assert.Equal(before - 1, UString.GetCacheCapacity(5));
        // The conversion from text needs an open block just as Get does.
        Assert.Throws<InvalidOperationException>(() => { UString _ = "abc"; });
    }

    [Fact]
    public void StringsTakenInABlockGoBackToTheirPoolsWhenItEnds()
    {
        var before = UString.GetCacheCapacity(7);
        using (UString.Block())
        {
            Assert.True(UString.IsBlocking);
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(7, UString.Get(7).Length);
            }

            // The three strings are still owned by the open block, so the pool stays three short
            // until the block ends.
            Assert.Equal(before - 3, UString.GetCacheCapacity(7));
        }

        Assert.Equal(before, UString.GetCacheCapacity(7));
        Assert.False(UString.IsBlocking);
    }

    [Fact]
    public void NestedBlocksEndInnermostFirstAndAnOuterBlockCannotEndWhileAnInnerIsCurrent()
    {
        var before = UString.GetCacheCapacity(9);
        var outer = UString.Block();
        var inner = UString.Block();
        try
        {
            // One string is left without a variable on purpose: the block must return what was
            // taken in it even if the caller keeps no reference.
            UString.Get(9);
            var takenInInner = UString.Get(9);

            // A general error, of no narrower kind.
            var error = Assert.Throws<Exception>(outer.Dispose);
            Assert.Equal("Dispose in it's own block", error.Message);
            // The refused Dispose must not have returned anything, so both strings of the inner
            // block are still out.
            Assert.Equal(before - 2, UString.GetCacheCapacity(9));

            inner.Dispose();
            // A second Dispose must do nothing. If it ended the current block again, it would
            // close the outer one and the next Get would fail.
            inner.Dispose();
            Assert.Equal(before, UString.GetCacheCapacity(9));
            Assert.True(UString.IsBlocking);

            // With the inner block gone, the outer one is current again and owns this string,
            // which only its own end gives back.
            UString.Get(9);
            Assert.Equal(before - 1, UString.GetCacheCapacity(9));
            outer.Dispose();
            Assert.Equal(before, UString.GetCacheCapacity(9));
            Assert.False(UString.IsBlocking);
            // The reference stays readable after its block ended, but the buffer is back in the
            // pool and may be handed out again.
            Assert.Equal(9, takenInInner.Length);
        }
        finally
        {
            // On the normal path both blocks have already ended and these calls do nothing. After
            // a failed assertion they close what is still open, innermost first, so that no open
            // block leaks into the next test.
            inner.Dispose();
            outer.Dispose();
        }
    }

    [Fact]
    public void MoreBlocksThanTheFreeOnesCanBeOpenedAtOnce()
    {
        // A stack, because blocks must end in the reverse order of their opening.
        var open = new Stack<IStringBlock>();
        try
        {
            // With InitStringBlockNum at 5 this opens 8 blocks, three more than are made in
            // advance. The Get in each one shows that the extra blocks can own strings too.
            for (var i = 0; i < StrDefine.InitStringBlockNum + 3; i++)
            {
                open.Push(UString.Block());
                UString.Get(11);
            }

            Assert.Equal(StrDefine.InitStringBlockNum + 3, open.Select(block => block).Distinct().Count());
        }
        finally
        {
            while (open.TryPop(out var block))
            {
                block.Dispose();
            }
        }

        Assert.False(UString.IsBlocking);
    }

    [Fact]
    public void AStringFromAnEmptyPoolIsNewAndFilledWithTheFillCharacter()
    {
        using (UString.Block())
        {
            // Without a pool for this length the count is -1, which Enumerable.Range would refuse,
            // so it is raised to 0.
            var free = Math.Max(UString.GetCacheCapacity(UnfilledLength), 0);
            // ToList makes the strings be taken here. A lazy sequence would leave the pool full
            // until after the next Get, which would then reuse a string instead of making one.
            var reused = Enumerable.Range(0, free).Select(_ => UString.Get(UnfilledLength)).ToList();

            var fresh = UString.Get(UnfilledLength);

            Assert.DoesNotContain(fresh, reused);
            Assert.Equal(new string((char)204, UnfilledLength), fresh.Value);
        }

        // The end of the block returned the new string as well, so a pool for this length exists
        // from now on.
        Assert.True(UString.GetCacheCapacity(UnfilledLength) >= 1);
    }

    [Fact]
    public void ACloneKeepsItsTextAfterTheBufferIsReused()
    {
        string clone;
        UString original;
        using (UString.Block())
        {
            // The conversion copies the text into a pooled buffer of length 5, while Clone gives
            // an ordinary string that no later use of the buffer can change.
            original = "hello";
            clone = original.Clone();
        }

        using (UString.Block())
        {
            // The pool is first-in-first-out: taking every free string of the length reaches the original last.
            for (var i = UString.GetCacheCapacity(5); i > 0; i--)
            {
                UString _ = "zzzzz";
            }
        }

        // This proves that the buffer really was overwritten; without it the check of the clone
        // would show nothing.
        Assert.Equal("zzzzz", original.Value);
        Assert.Equal("hello", clone);
    }

    [Fact]
    public void PooledStringsCompareByTextWhileTheirIdentityAndHashStayTheirOwn()
    {
        using (UString.Block())
        {
            UString a = "ab";
            UString b = "ab";
            UString other = "ac";

            Assert.True(a == b);
            Assert.False(a != b);
            Assert.True(a.Equals(b));
            Assert.True(UString.Equals(a, b));
            // Through object, equality is identity, while the typed overload compares text. The
            // hash follows identity too, so equal texts do not give equal hashes.
            Assert.False(a.Equals((object)b));
            Assert.True(a.Equals((object)a));
            Assert.NotEqual(a.GetHashCode(), b.GetHashCode());
            Assert.True(a != other);
            Assert.True(a == "ab");
            Assert.True(a.Equals("ab"));
            Assert.True(a != "ba");
        }
    }

    [Fact]
    public void AbsentPooledStringsCompareAsAbsent()
    {
        UString? none = null;
        using (UString.Block())
        {
            UString some = "x";
            Assert.True(UString.Equals(null, null));
            Assert.False(UString.Equals(some, null));
            Assert.False(UString.Equals(null, some));
            // The cast picks the overload that compares with a plain string; a bare null would fit
            // a pooled string as well.
            Assert.True(none == (string?)null);
            Assert.False(none == "x");
            Assert.True(none != "x");
            Assert.False(some == (string?)null);
            Assert.True(UString.IsNullOrEmpty(none));
            Assert.True(UString.IsNullOrEmpty(UString.Empty));
            Assert.False(UString.IsNullOrEmpty(some));
            Assert.True(UString.IsNullOrWhiteSpace((UString)"  "));
        }
    }

    [Fact]
    public void AnInternedCopyOutlivesItsBlockUntilItIsDisposed()
    {
        UString interned;
        using (UString.Block())
        {
            UString source = "interned-text";
            // Intern makes a copy that the block does not own, so the end of the block returns
            // source but not interned.
            interned = source.Intern();

            Assert.NotSame(source, interned);
            Assert.True(interned == source);
            // Interning a string that is itself interned gives back the same instance, not another
            // copy.
            Assert.Same(interned, interned.Intern());
        }

        var free = UString.GetCacheCapacity(interned.Length);
        using (UString.Block())
        {
            // "other-text-13" has 13 characters, like "interned-text". Taking as many strings as
            // were free overwrites each free buffer of that length, so the interned text could not
            // survive if its buffer had gone back.
            for (var i = free; i > 0; i--)
            {
                UString _ = "other-text-13";
            }
        }

        Assert.Equal("interned-text", interned.Value);
        interned.Dispose();
        // Disposing is what returns an interned string: the overwritten ones are back already, and
        // this one makes free + 1.
        Assert.Equal(free + 1, UString.GetCacheCapacity(interned.Length));
        using (UString.Block())
        {
            // Dispose also takes the string out of the interned ones, so interning the same text
            // now gives another instance.
            Assert.NotSame(interned, interned.Intern());
        }
    }

    [Fact]
    public void ARemovedStringIsLeftAloneByTheEndOfItsBlock()
    {
        UString kept;
        using (var block = UString.Block())
        {
            kept = "kept!";
            // Remove takes the string away from the block, and the caller then has to give it
            // back. The second call finds nothing and says so with false.
            Assert.True(block.Remove(kept));
            Assert.False(block.Remove(kept));
        }

        using (UString.Block())
        {
            // Overwrites each free buffer of length 5, which would change "kept!" if the block had
            // returned it after all.
            for (var i = UString.GetCacheCapacity(5); i > 0; i--)
            {
                UString _ = "zzzzz";
            }
        }

        Assert.Equal("kept!", kept.Value);
        // No block owns the string any more, so it is returned by hand.
        kept.Dispose();
    }

    [Fact]
    public void AStringReleasedTwiceIsHandedOutOnlyOnce()
    {
        UString twice;
        using (var block = UString.Block())
        {
            twice = UString.Get(UnfilledLength + 1);
            // Without this the end of the block would already return the string, and the calls
            // below would not be the first release.
            block.Remove(twice);
        }

        var before = UString.GetCacheCapacity(UnfilledLength + 1);
        twice.Dispose();
        twice.Dispose();
        UString.Release(twice);
        // Three releases count as one. If there was no pool, before is -1, is raised to 0, and the
        // expected count is 1.
        Assert.Equal(Math.Max(before, 0) + 1, UString.GetCacheCapacity(UnfilledLength + 1));

        using (UString.Block())
        {
            // Takes one string more than the pool holds, which empties it and makes one new
            // string. A string queued twice would turn up twice in this list.
            var taken = Enumerable.Range(0, UString.GetCacheCapacity(UnfilledLength + 1) + 1)
                .Select(_ => UString.Get(UnfilledLength + 1)).ToList();
            Assert.Equal(taken.Count, taken.Distinct().Count());
        }
    }

    [Fact]
    public void ANegativeSizeFailsWhenItsBufferIsMadeInsideOrOutsideABlock()
    {
        using (UString.Block())
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => UString.Get(-1));
        }

        // Outside a block the size still fails first, before the missing block is noticed.
        Assert.Throws<ArgumentOutOfRangeException>(() => UString.Get(-2));
        // The failed calls leave an empty pool behind for the length -1, hence 0 and not -1.
        Assert.Equal(0, UString.GetCacheCapacity(-1));
    }

    [Fact]
    public void ConvertingAnAbsentTextFailsAsANullReference()
    {
        using (UString.Block())
        {
            // Callers see a NullReferenceException here, not an ArgumentNullException; a null text
            // is not turned into the empty string.
            Assert.Throws<NullReferenceException>(() => { UString _ = (string)null!; });
        }
    }

    [Fact]
    public void BuildingTextsInABlockAllocatesNothingOnceWarm()
    {
        // A static local function cannot capture variables, so calling it allocates no closure
        // that would be counted against the strings.
        static void BuildFrameTexts()
        {
            using (UString.Block())
            {
                UString path = "Roles/Hero_01";
                var lower = path.Replace('/', '_');
                lower.ToLower();
                var label = UString.Format("<color=#{0}>{1}</color>", "ffcc00", 42);
                _ = (lower + label).Append(3.5f).Split(Separators, StringSplitOptions.RemoveEmptyEntries);
                _ = UString.Join('&', StrDefine.strs).Substring(1).PadLeft(2, '-').Trim();
            }
        }

        // The first run may fill pools and set up what is made on first use. Only the runs after
        // it have to be free of allocations.
        BuildFrameTexts();
        // Counts this thread alone, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            BuildFrameTexts();
        }

        // The sum over 200 runs must be exactly zero, so even one small array or boxed number in a
        // single run fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
