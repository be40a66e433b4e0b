/*
 * Covers the sequence and list extensions: slicing, rotating, searching, picking by key, printing,
 * swapping and random choice. Two tables drive most of it: Cases compares results and Errors
 * compares exception types, each holding delegates so that the work happens inside the test.
 * Separate facts cover what a table cannot show, such as laziness, messages, changes to a list and
 * randomness. MinBy and MaxBy are mostly called through the Sequences alias, which names the class
 * under test and keeps LINQ's methods of the same name out.
 */
using Vexa.Client.Framework;
using Vexa.Client.Framework.Collections;
using Sequences = Vexa.Client.Framework.Collections.CollectionExtensions;

namespace Vexa.Client.Tests.Framework.Collections;

[Collection(SharedStateCollection.Name)]
public class CollectionExtensionsTests
{
    /// <summary>
    /// Shared by many cases, so only operations that leave their source alone may use it; tests
    /// that change a list build their own.
    /// </summary>
    private static readonly int[] Abc = { 1, 2, 3 };

    /// <summary>
    /// A failed BinarySearch returns the complement of the insertion index: 25 in 10, 20, 30
    /// belongs at 2, so the result is ~2 = -3. On equal keys, MaxBy with an IComparable score keeps
    /// the last item, while the form called through Sequences keeps the first. ListToString prints
    /// a lone text whole, as [ab], but with several items it prints each text as a list of its
    /// letters.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Cases => new()
    {
        { "ButFirst", () => Abc.ButFirst().ToArray(), new[] { 2, 3 } },
        { "ButFirst of empty", () => Array.Empty<int>().ButFirst().ToArray(), Array.Empty<int>() },
        { "ButLast", () => Abc.ButLast().ToArray(), new[] { 1, 2 } },
        { "ButLast of one", () => new[] { 7 }.ButLast().ToArray(), Array.Empty<int>() },
        { "RotateLeft", () => new[] { "a", "b", "c" }.RotateLeft().ToArray(), new[] { "b", "c", "a" } },
        { "RotateLeft of empty", () => Array.Empty<string>().RotateLeft().ToArray(), Array.Empty<string>() },
        { "RotateRight", () => new[] { "a", "b", "c" }.RotateRight().ToArray(), new[] { "c", "a", "b" } },
        { "TakeHalf", () => new[] { 1, 2, 3, 4, 5 }.TakeHalf().ToArray(), new[] { 1, 2 } },
        { "FilterByType", () => new object[] { 1, "a", 2.0, "b" }.FilterByType<string>().ToArray(), new[] { "a", "b" } },
        { "BinarySearch found", () => Abc.BinarySearch(2, x => x), 1 },
        { "BinarySearch below all", () => Abc.BinarySearch(0, x => x), -1 },
        { "BinarySearch above all", () => Abc.BinarySearch(9, x => x), ~3 },
        { "BinarySearch between", () => new[] { 10, 20, 30 }.BinarySearch(25, x => x), ~2 },
        { "BinarySearch by key", () => new[] { "a", "bb", "ccc" }.BinarySearch(3, s => s.Length), 2 },
        { "BinarySearch in range", () => Abc.BinarySearch(1, x => x, 1, 2), ~1 },
        { "MinBy keeps the first of equal keys", () => Sequences.MinBy(new[] { (3, "x"), (1, "first"), (1, "second") }, p => p.Item1).Item2, "first" },
        { "MaxBy keeps the first of equal keys", () => Sequences.MaxBy(new[] { (5, "first"), (5, "second"), (1, "z") }, p => p.Item1).Item2, "first" },
        { "MaxBy by score keeps the last", () => new[] { (5, "first"), (5, "second") }.MaxBy(p => (IComparable)p.Item1).Item2, "second" },
        { "MinBy with comparer", () => Sequences.MinBy(new[] { "b", "A", "a" }, s => s, StringComparer.OrdinalIgnoreCase), "A" },
        { "AreSequencesEqual", () => Abc.AreSequencesEqual(new List<int> { 1, 2, 3 }), true },
        { "AreSequencesEqual length", () => Abc.AreSequencesEqual(new[] { 1, 2 }), false },
        { "AreSequencesEqual element", () => Abc.AreSequencesEqual(new[] { 1, 2, 4 }), false },
        { "ListToString missing", () => ((int[]?)null).ListToString(), "null" },
        { "ListToString empty", () => Array.Empty<int>().ListToString(), "[]" },
        { "ListToString one text", () => new[] { "ab" }.ListToString(), "[ab]" },
        { "ListToString one missing", () => new string?[] { null }.ListToString(), "[]" },
        { "ListToString texts", () => new[] { "ab", "cd" }.ListToString(), "[[a, b], [c, d]]" },
        { "ListToString numbers and gaps", () => new object?[] { 1, null, new[] { 2, 3 } }.ListToString(), "[1, , [2, 3]]" },
        { "SequenceToString missing", () => ((string[]?)null).SequenceToString(), "null" },
        { "SequenceToString empty", () => Array.Empty<string>().SequenceToString(), "" },
        { "SequenceToString", () => new[] { "a", "b" }.SequenceToString(), "ab" },
        { "SampleRandom more than there are", () => Abc.SampleRandom(10).ToArray(), new[] { 1, 2, 3 } },
        { "SampleRandom none", () => Abc.SampleRandom(0).ToArray(), Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Operations_and_their_edges(string name, Func<object> operation, object expected)
    {
        object actual = operation();
        // Equals settles numbers, booleans and texts. Arrays are equal only by reference, so they
        // go on to the element-by-element comparison.
        Assert.True(Equals(expected, actual) || (expected is System.Collections.IEnumerable e && actual is System.Collections.IEnumerable a
            && e.Cast<object>().SequenceEqual(a.Cast<object>())), $"{name}: got {actual}");
    }

    /// <summary>
    /// RotateRight is lazy and fails only once ToList reads it, whereas SampleRandom must fail at
    /// the call, since its result is never read here. The type raised for a missing source differs:
    /// ArgumentNullException from SampleRandom, NullReferenceException from MinBy. A range starting
    /// at 2 with length 2 would end at 4, past the 3 elements.
    /// </summary>
    public static TheoryData<string, Action, Type> Errors => new()
    {
        { "RotateRight of empty, when read", () => Array.Empty<int>().RotateRight().ToList(), typeof(InvalidOperationException) },
        { "RandomItem of empty", () => Array.Empty<int>().RandomItem(), typeof(InvalidOperationException) },
        { "SampleRandom missing source", () => ((int[])null!).SampleRandom(1), typeof(ArgumentNullException) },
        { "SampleRandom negative", () => Abc.SampleRandom(-1), typeof(ArgumentOutOfRangeException) },
        { "MinBy empty", () => Sequences.MinBy(Array.Empty<int>(), x => x), typeof(InvalidOperationException) },
        { "MinBy missing source", () => Sequences.MinBy((int[])null!, x => x), typeof(NullReferenceException) },
        { "MaxBy by score empty", () => Array.Empty<int>().MaxBy(x => (IComparable)x), typeof(InvalidOperationException) },
        { "AreSequencesEqual missing", () => Abc.AreSequencesEqual(null!), typeof(NullReferenceException) },
        { "BinarySearch negative index", () => Abc.BinarySearch(1, x => x, -1, 1), typeof(ArgumentOutOfRangeException) },
        { "BinarySearch negative length", () => Abc.BinarySearch(1, x => x, 0, -1), typeof(ArgumentOutOfRangeException) },
        { "BinarySearch range past the end", () => Abc.BinarySearch(1, x => x, 2, 2), typeof(ArgumentException) },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Errors_are_raised_to_the_caller(string name, Action operation, Type expected)
    {
        Exception? error = Record.Exception(operation);
        // Types are compared exactly, because ArgumentNullException and
        // ArgumentOutOfRangeException both derive from ArgumentException and a looser check would
        // mix them up.
        Assert.True(error?.GetType() == expected, $"{name}: got {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void Null_guards_name_the_missing_argument()
    {
        // The whole message is the bare parameter name, so renaming a parameter can break this
        // test.
        Assert.Equal("selector", Assert.Throws<NullReferenceException>(() => Sequences.MaxBy<int, int>(Abc, null!)).Message);
        Assert.Equal("s2", Assert.Throws<NullReferenceException>(() => Abc.AreSequencesEqual(null!)).Message);
        Assert.Equal("Sequence was empty", Assert.Throws<InvalidOperationException>(() => Sequences.MinBy(Array.Empty<int>(), x => x)).Message);
    }

    [Theory]
    [InlineData(3, 0, false)] // idx1 = count
    [InlineData(0, -1, false)]
    [InlineData(0, 2, true)]
    public void Exchange_swaps_only_indices_inside_the_list(int idx1, int idx2, bool expected)
    {
        var list = new List<int> { 1, 2, 3 };
        // Index 3 equals the count and is the first one outside. A false result must leave the
        // list as it was; 0 and 2 turn 1, 2, 3 into 3, 2, 1.
        Assert.Equal(expected, list.Exchange(idx1, idx2));
        Assert.Equal(expected ? new[] { 3, 2, 1 } : new[] { 1, 2, 3 }, list);
    }

    [Fact]
    public void Exchange_of_one_index_with_itself_is_true()
    {
        var list = new List<string> { "only" };
        // True means that both indices were valid, not that anything moved.
        Assert.True(list.Exchange(0, 0));
        Assert.Equal(new[] { "only" }, list);
    }

    [Fact]
    public void ButLast_reads_its_source_once_and_lazily()
    {
        int reads = 0;
        // Counts each element at the moment it is pulled, so the tally shows how far ButLast has
        // read.
        IEnumerable<int> Source()
        {
            for (int i = 1; i <= 3; i++)
            {
                reads++;
                yield return i;
            }
        }

        using var e = Source().ButLast().GetEnumerator();
        Assert.Equal(0, reads);
        Assert.True(e.MoveNext());
        Assert.Equal(1, e.Current);
        // Two reads for one result: ButLast has to see 2 before it knows that 1 is not the last
        // element.
        Assert.Equal(2, reads);
    }

    [Fact]
    public void Shuffle_and_samples_keep_the_elements_and_cover_every_order()
    {
        var seen = new HashSet<string>();
        // Three elements have 6 orders. If all are equally likely, the chance that 300 shuffles
        // miss one is about 1 in 10^23, so a failure points at the shuffle and not at bad luck.
        for (int i = 0; i < 300; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            list.Shuffle();
            Assert.Equal(new[] { 1, 2, 3 }, list.OrderBy(x => x));
            seen.Add(string.Join(",", list));
        }
        Assert.Equal(6, seen.Count);

        var picked = Enumerable.Range(0, 300).Select(_ => Abc.RandomItem()).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, picked);
        // The ten source values differ, so two distinct results mean that no element was picked
        // twice. Picking with replacement would collide once in ten draws on average, hence the 50
        // repeats.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(2, Enumerable.Range(0, 10).SampleRandom(2).Distinct().Count()));
    }

    [Fact]
    public void List_helpers_remove_add_and_test_emptiness()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        // The predicate names what stays, the reverse of List.RemoveAll.
        list.RemoveAllBut(x => x % 2 == 0);
        Assert.Equal(new[] { 2, 4 }, list);

        ICollection<int> collection = new HashSet<int>();
        Assert.True(collection.IsEmpty());
        collection.AddRange(new[] { 5, 6 });
        // A null sequence adds nothing and raises no error.
        collection.AddRange(null);
        Assert.Equal(new[] { 5, 6 }, collection);
    }
}
