/*
 * Pins down the behaviour of pooled strings: formatting, joining, cutting, replacing, splitting
 * and searching, with the limits and exceptions of each. The constructor initialises the pool and
 * opens a block, the test body takes its strings from that block, and Dispose ends it. Plain
 * strings turn into pooled ones by conversion, and Value gives the text back as an ordinary
 * string. Two rules recur: an empty result is often the shared UString.Empty, and some operations
 * change the characters in place, which also changes a Value read earlier.
 */
using Vexa.Client.Text;

namespace Vexa.Client.Tests.Text;

/// <summary>Building, cutting, editing and splitting pooled strings; every case runs inside a block.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UStringOperationTests : IDisposable
{
    private readonly IStringBlock _block;

    /// <summary>
    /// The pool is initialised before the first block is opened. xUnit creates an instance per
    /// case, so each case works in a block of its own.
    /// </summary>
    public UStringOperationTests()
    {
        UString.Initialize();
        _block = UString.Block();
    }

    /// <summary>
    /// Ends the block after each case, including one whose assertion failed.
    /// </summary>
    public void Dispose() => _block.Dispose();

    /// <summary>
    /// Placeholders and arguments must match: "a{0}" with two arguments and "{1}" with one both
    /// give the empty string instead of an exception. Text put in by an earlier argument is
    /// searched again by later ones, so "{0}" filled with "{1}" and then "x" ends as "x".
    /// </summary>
    public static TheoryData<string, object[], string> FormatCases => new()
    {
        { "{0}-{0}", [7], "7-7" },
        { "a{0}", [1, 2], "" },
        { "{0}", ["{1}", "x"], "x" },
        { "{1}", [1], "" },
        { "v{0}", [1.5f], "v1.500" },
        { "v{0}", [-4], "v-4" },
        { "v{0}", [true], "vTrue" },
        { "v{0}", [false], "vFalse" },
        { "{0}/{1}/{2}", [5L, 7u, "z"], "5/7/z" },
        { "<color=#{0}>{1}</color>", ["ff0000", "Boss"], "<color=#ff0000>Boss</color>" },
        { "{0}{1}", ["", "b"], "b" },
    };

    [Theory]
    [MemberData(nameof(FormatCases))]
    public void FormatFillsEveryPlaceholderOrGivesTheEmptyString(string format, object[] args, string expected)
    {
        // The boxed arguments are matched by their runtime types to reach the typed overloads. A
        // new combination of types in FormatCases needs its own arm, or the case fails with "no
        // such case".
        var result = args switch
        {
            [int a] => UString.Format(format, a),
            [float a] => UString.Format(format, a),
            [bool a] => UString.Format(format, a),
            [int a, int b] => UString.Format(format, a, b),
            [string a, string b] => UString.Format(format, a, b),
            [long a, uint b, string c] => UString.Format(format, a, b, c),
            _ => throw new ArgumentException("no such case"),
        };

        Assert.Equal(expected, result.Value);
        if (expected.Length == 0)
        {
            Assert.Same(UString.Empty, result);
        }
    }

    /// <summary>
    /// A double is refused although a float is accepted, so 1.5d fails where 1.5f is written as
    /// 1.500.
    /// </summary>
    [Fact]
    public void AnArgumentOfAnUnsupportedTypeFails()
    {
        var error = Assert.Throws<NotSupportedException>(() => UString.Format("{0}", 1.5d));
        Assert.Equal("arg", error.Message);
    }

    [Theory]
    [InlineData(-7, "-7")]
    [InlineData(0, "0")]
    [InlineData(9, "9")]
    [InlineData(10, "10")]
    [InlineData(-123, "-123")]
    [InlineData(int.MaxValue, "2147483647")]
    public void WholeNumbersAreWrittenInDecimal(int value, string expected)
    {
        // The digit count includes the minus sign, so -123 counts 4, the exact length of the
        // written text. The long value takes a separate overload and is checked for its sign as
        // well.
        Assert.Equal(expected, UString.Format("{0}", value).Value);
        Assert.Equal(expected.Length, StrUtil.GetDigitCount(value));
        Assert.Equal("-" + 90, UString.Format("{0}", -90L).Value);
    }

    /// <summary>
    /// Digits after the third are cut, not rounded: 12.3456 gives 12.345. The sign survives even
    /// when nothing else does, as -0.0004 shows. The float nearest to 1.05 lies slightly below it,
    /// yet 1.050 is required, so cutting its exact value, which would give 1.049, is not enough.
    /// </summary>
    [Theory]
    [InlineData(3.14f, "3.140")]
    [InlineData(1.05f, "1.050")]
    [InlineData(12.3456f, "12.345")]
    [InlineData(-2.5f, "-2.500")]
    [InlineData(-0.0004f, "-0.000")]
    [InlineData(0f, "0.000")]
    public void FloatsAreTruncatedToThreeDecimals(float value, string expected)
    {
        Assert.Equal(expected, UString.Format("{0}", value).Value);
        Assert.Equal(expected.Length, StrUtil.GetDigitCount(value));
    }

    [Fact]
    public void ConcatenationIsLimitedTo256Characters()
    {
        // 200 + 56 = 256 characters still fit, and one more throws. A null in third place is
        // skipped, while a null first argument is an error. Assert.Throws wants the exact type,
        // here a plain Exception.
        var a = new string('a', 200);
        Assert.Equal(a + new string('b', 56), UString.StrConcat(a, new string('b', 56)).Value);
        Assert.Equal("lengthy", UString.StrConcat("len", "g", null, "thy").Value);

        Assert.Equal("length", Assert.Throws<IndexOutOfRangeException>(() => UString.StrConcat(a, new string('b', 57))).Message);
        Assert.Equal("Concat arguments cannot be null!!!",
            Assert.Throws<Exception>(() => UString.StrConcat(null!, "b")).Message);
    }

    [Fact]
    public void AddingNeedsTwoPresentOperandsAndANonEmptyText()
    {
        // An empty plain string is refused as operand, but UString.Empty is accepted and yields a
        // new string equal to the other operand. Appending does not change its source: a is still
        // "ab" on the last line, after the additions before it.
        UString a = "ab";

        Assert.Equal("Argument was null!!~~", Assert.Throws<ArgumentException>(() => a + "").Message);
        Assert.Throws<ArgumentException>(() => a + (UString?)null);
        Assert.Throws<ArgumentException>(() => (UString?)null + "x");
        var copy = a + UString.Empty;
        Assert.NotSame(a, copy);
        Assert.Equal("ab", copy.Value);
        Assert.Equal("abcd", (a + (UString)"cd").Value);
        Assert.Equal("ax\n", ((UString)"a").AppendLine("x").Value);
        Assert.Equal("ab1-2.250", a.Append(1).Append(-2.25f).Value);
    }

    [Fact]
    public void JoinPutsTheSeparatorBetweenElementsAndGrowsPastItsFirstStorage()
    {
        // An empty array gives the shared empty string. The long case has 300 elements and 299
        // separators, 599 characters, so a join is not bound to the 256 characters that limit
        // concatenation.
        Assert.Equal("aaa&bbb&ccc", UString.Join('&', StrDefine.strs).Value);
        Assert.Same(UString.Empty, UString.Join('&', Array.Empty<string>()));
        Assert.Equal("1,-2,3", UString.Join(',', new[] { 1, -2, 3 }).Value);

        var many = UString.Join('|', Enumerable.Repeat("x", 300).ToArray());

        Assert.Equal(599, many.Length);
        Assert.Equal(string.Join('|', Enumerable.Repeat("x", 300)), many.Value);
    }

    /// <summary>
    /// A length of 0 means up to the end: (2, 0) gives "cdef". A start equal to the text's length
    /// is allowed and gives the shared empty string.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "cdef")]
    [InlineData(2, 3, "cde")]
    [InlineData(0, 6, "abcdef")]
    [InlineData(6, 0, "")]
    public void SubstringTakesARun(int start, int length, string expected)
    {
        var result = ((UString)"abcdef").Substring(start, length);
        Assert.Equal(expected, result.Value);
        Assert.True(expected.Length > 0 || ReferenceEquals(result, UString.Empty));
    }

    /// <summary>
    /// Start plus length must stay within the 6 characters, so 5 + 3 fails. A start of 7 fails even
    /// with length 0, whereas 6 is still accepted above.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(-1, 2)]
    [InlineData(1, -1)]
    [InlineData(7, 0)]
    public void SubstringOutsideTheTextFails(int start, int length) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ((UString)"abcdef").Substring(start, length));

    /// <summary>
    /// The count is the number of characters to add, not the final width as in string.PadLeft: "7"
    /// with 3 becomes four characters long. Zero or -2 leaves "ab" as it is, and the pad character
    /// defaults to a blank.
    /// </summary>
    [Theory]
    [InlineData("7", 3, '0', "0007", "7000")]
    [InlineData("ab", 0, '*', "ab", "ab")]
    [InlineData("ab", -2, '*', "ab", "ab")]
    public void PaddingAddsCountCharacters(string text, int count, char pad, string left, string right)
    {
        UString source = text;
        Assert.Equal(left, source.PadLeft(count, pad).Value);
        Assert.Equal(right, source.PadRight(count, pad).Value);
        Assert.Equal(" " + text, source.PadLeft(1).Value);
    }

    /// <summary>
    /// Length plus count may not drop below zero: 2 - 2 = 0 passes in the cases above, 2 - 3 = -1
    /// throws.
    /// </summary>
    [Fact]
    public void PaddingBelowAnEmptyResultFails() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ((UString)"ab").PadLeft(-3, '*'));

    /// <summary>
    /// Tabs and line breaks stay, unlike in TrimStart and TrimEnd. A text made of blanks alone
    /// keeps one of them.
    /// </summary>
    [Theory]
    [InlineData("  ab  ", "ab")]
    [InlineData("   ", " ")]
    [InlineData("\tab\n", "\tab\n")]
    [InlineData(" a b ", "a b")]
    public void TrimRemovesBlanksOnly(string text, string expected) =>
        Assert.Equal(expected, ((UString)text).Trim().Value);

    [Fact]
    public void TrimOfTheEmptyStringFails() => Assert.Throws<ArgumentOutOfRangeException>(() => UString.Empty.Trim());

    [Fact]
    public void ReplaceOfATextReplacesEveryOccurrenceOrReturnsTheSourceItself()
    {
        // The search goes from left to right and does not look into inserted text, so "aa" with
        // "a" doubled gives four characters and "aaa" without "aa" leaves one. Without a match the
        // source object itself comes back, so a caller cannot count on a copy. An empty search
        // text or a null replacement is refused.
        UString plain = "abc";

        Assert.Equal("X/X", ((UString)"As/As").Replace("As", "X").Value);
        Assert.Equal("aaaa", ((UString)"aa").Replace("a", "aa").Value);
        Assert.Equal("a", ((UString)"aaa").Replace("aa", "").Value);
        Assert.Equal("Res/界面UI/x", ((UString)"Res/UI/x").Replace("UI", "界面UI").Value);
        Assert.Same(plain, plain.Replace("As", "X"));
        Assert.Throws<ArgumentOutOfRangeException>(() => plain.Replace("", "X"));
        Assert.Throws<ArgumentOutOfRangeException>(() => plain.Replace("a", null!));
    }

    [Fact]
    public void ReplaceOfACharacterAlwaysGivesANewString()
    {
        // Unlike the text overload, this one gives a new string even when the character does not
        // occur, and the source keeps its characters.
        UString path = "a.b.c";
        var replaced = path.Replace('.', '/');

        Assert.Equal("a/b/c", replaced.Value);
        Assert.Equal("a.b.c", path.Value);
        Assert.NotSame(path, path.Replace('x', 'y'));
    }

    [Fact]
    public void CaseChangesRewriteTheStringInPlace()
    {
        // The variable seen holds the string read before the change, yet it shows the new letters,
        // because the same characters are overwritten. Text that must survive a case change has to
        // be copied first.
        UString text = "Hero_01";
        var seen = text.Value;

        Assert.Equal("HERO_01", text.ToUpper());
        Assert.Equal("HERO_01", seen);
        Assert.Equal("hero_01", text.ToLower());
        Assert.Equal("hero_01", seen);
    }

    /// <summary>
    /// A separator at the end adds no empty piece: "a,,b," gives three pieces, where string.Split
    /// would give four. A separator at the start does add one unless empty pieces are removed.
    /// </summary>
    public static TheoryData<string, char[], StringSplitOptions, string[]> SplitCases => new()
    {
        { "a,,b,", [','], StringSplitOptions.None, ["a", "", "b"] },
        { "a,,b,", [','], StringSplitOptions.RemoveEmptyEntries, ["a", "b"] },
        { ",a", [','], StringSplitOptions.None, ["", "a"] },
        { "atbsc", ['t', 's'], StringSplitOptions.RemoveEmptyEntries, ["a", "b", "c"] },
        { "abc", [','], StringSplitOptions.None, ["abc"] },
    };

    [Theory]
    [MemberData(nameof(SplitCases))]
    public void SplitCutsAtAnyOfTheCharacters(string text, char[] separators, StringSplitOptions options, string[] expected)
    {
        var pieces = ((UString)text).Split(separators, options);

        Assert.Equal(expected, pieces.Select(piece => piece.Value));
        // Empty pieces must be the shared empty string, so they can be recognised by reference.
        Assert.All(pieces.Where(piece => piece.Length == 0), piece => Assert.Same(UString.Empty, piece));
    }

    [Fact]
    public void SplittingAgainRefillsTheSameList()
    {
        // Both calls return one and the same list, so the second split overwrites the pieces of
        // the first; read or copy them before splitting that string again. An empty separator set
        // throws, and splitting the empty string gives no pieces at all.
        UString text = "x;y";
        var first = text.Split([';'], StringSplitOptions.None);
        var second = text.Split(['x'], StringSplitOptions.RemoveEmptyEntries);

        Assert.Same(first, second);
        Assert.Equal([";y"], second.Select(piece => piece.Value));
        Assert.Throws<ArgumentOutOfRangeException>(() => text.Split([], StringSplitOptions.None));
        Assert.Empty(UString.Empty.Split([','], StringSplitOptions.None));
    }

    [Fact]
    public void SearchesReadTheText()
    {
        // Searching ignores nothing by itself; case is disregarded only where the comparison asks
        // for it. An empty prefix throws, although string.StartsWith would answer true.
        UString text = "ABcAB";

        Assert.Equal((0, 3), (text.IndexOf("A"), text.LastIndexOf("A")));
        Assert.Equal(-1, text.IndexOf("z"));
        Assert.True(text.Contains("cA"));
        Assert.True(text.StartsWith("abc", StringComparison.OrdinalIgnoreCase));
        Assert.False(text.StartsWith("abc", StringComparison.Ordinal));
        Assert.True(text.EndsWith((UString)"AB", StringComparison.Ordinal));
        Assert.Throws<ArgumentOutOfRangeException>(() => text.StartsWith("", StringComparison.Ordinal));
    }

    [Fact]
    public void ACopyOfARunComesFromTheBlock()
    {
        // Both positions are inclusive, so 2 to 4 takes three characters. An end before the start
        // is refused.
        Assert.Equal("cde", StrUtil.ToUString("abcdef", 2, 4).Value);
        Assert.Throws<ArgumentOutOfRangeException>(() => StrUtil.ToUString("abcdef", 2, 1));
    }

    [Fact]
    public void FormatFillsUpToNinePlaceholders()
    {
        // Placeholders of mixed types are filled in one call. The second format has four
        // placeholders for five arguments, and such a mismatch gives the shared empty string here
        // too.
        var result = UString.Format("{0}{1}{2}{3}{4}{5}{6}{7}{8}", "a", 1, "c", 2, "e", true, "g", 7u, "i");

        Assert.Equal("a1c2eTrueg7i", result.Value);
        Assert.Same(UString.Empty, UString.Format("{0}{1}{2}{3}", 1, 2, 3, 4, 5));
    }

    [Fact]
    public void ConcatWritesTheValuesOneAfterTheOther()
    {
        // Numbers are written as in Format, and the limit of 256 applies to the total: 200 + 1 +
        // 56 = 257 throws, the 7 counting as one character.
        Assert.Equal("1a2", UString.Concat(1, "a", 2).Value);
        Assert.Equal("x-2.500True", UString.Concat("x", -2.5f, true).Value);
        Assert.Throws<IndexOutOfRangeException>(() => UString.Concat(new string('a', 200), 7, new string('b', 56)));
    }

    /// <summary>
    /// A backslash goes between two parts unless the left one already ends with a slash, so
    /// "Template/" gets no second separator. An empty last part leaves the backslash before it at
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, "a\\b")]
    [InlineData(new[] { "a/", "b" }, "a/b")]
    [InlineData(new[] { "Roles", "Template/", "Hero" }, "Roles\\Template/Hero")]
    [InlineData(new[] { "a", "b", "c", "" }, "a\\b\\c\\")]
    public void CombineJoinsPathPartsWithABackslash(string[] parts, string expected)
    {
        var result = parts switch
        {
            [var a, var b] => UString.Combine(a, b),
            [var a, var b, var c] => UString.Combine(a, b, c),
            [var a, var b, var c, var d] => UString.Combine(a, b, c, d),
            _ => throw new ArgumentException("no such case"),
        };

        Assert.Equal(expected, result.Value);
    }

    [Fact]
    public void CombineFailsOnAnAbsentOrAnEmptyInnerPart()
    {
        // Null is reported under the parameter name "path". An empty first part throws, while an
        // empty last part is accepted in the cases above.
        var absent = Assert.Throws<ArgumentNullException>(() => UString.Combine("a", null!));
        Assert.Equal("path", absent.ParamName);
        Assert.Throws<IndexOutOfRangeException>(() => UString.Combine("", "b"));
    }

    [Theory]
    [InlineData(1, 2, "adef")]
    [InlineData(0, 6, "")]
    [InlineData(5, 1, "abcde")]
    public void RemoveCutsARunOut(int start, int length, string expected)
    {
        // The run from 1 of length 2 takes out b and c. Without a length, all from the start
        // position on is cut, so Remove(2) keeps "ab".
        var result = ((UString)"abcdef").Remove(start, length);

        Assert.Equal(expected, result.Value);
        Assert.Equal("ab", ((UString)"abcdef").Remove(2).Value);
    }

    /// <summary>
    /// A run must lie inside the six characters: 5 + 2 = 7 reaches past the end and throws instead
    /// of being shortened.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(5, 2)]
    [InlineData(0, 7)]
    public void RemoveOutsideTheTextFails(int start, int length) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ((UString)"abcdef").Remove(start, length));

    [Fact]
    public void InsertPutsTheTextAtThePosition()
    {
        // The position may equal the length, which appends the text; one further throws. Inserting
        // an empty text is an error, not a no-op.
        UString text = "abc";

        Assert.Equal("aXYbc", text.Insert(1, "XY").Value);
        Assert.Equal("abcX", text.Insert(3, "X").Value);
        Assert.Throws<ArgumentOutOfRangeException>(() => text.Insert(4, "X"));
        Assert.Throws<ArgumentOutOfRangeException>(() => text.Insert(1, ""));
    }

    /// <summary>
    /// Tabs and line breaks are removed here as well as blanks. With white space alone, TrimStart
    /// returns the text unchanged and TrimEnd keeps its first character.
    /// </summary>
    [Theory]
    [InlineData("  ab", "ab", "  ab")]
    [InlineData("\t\nab\n ", "ab\n ", "\t\nab")]
    [InlineData("ab", "ab", "ab")]
    [InlineData(" \t ", " \t ", " ")]
    public void TrimStartAndTrimEndRemoveWhiteSpace(string text, string start, string end)
    {
        UString source = text;

        Assert.Equal(start, source.TrimStart().Value);
        Assert.Equal(end, source.TrimEnd().Value);
    }

    [Fact]
    public void TrimEndOfTheEmptyStringFailsAndTrimStartGivesItBack()
    {
        // The two ends differ for the empty string: TrimStart returns the shared instance, while
        // TrimEnd throws, as Trim does.
        Assert.Same(UString.Empty, UString.Empty.TrimStart());
        Assert.Throws<ArgumentOutOfRangeException>(() => UString.Empty.TrimEnd());
    }

    [Fact]
    public void ReverseTurnsTheStringInPlace()
    {
        // As with the case changes, the characters are overwritten, so the string read before now
        // shows the reversed text.
        UString text = "abcde";
        var seen = text.Value;

        Assert.Equal("edcba", text.Reverse());
        Assert.Equal("edcba", seen);
    }

    [Fact]
    public void SplitAtACharacterOrATextKeepsOrDropsEmptyPieces()
    {
        // The rule for a trailing separator holds for a single character and for a text. In
        // "a::b::::c::" the doubled separator gives one empty piece and the last one gives none.
        // The cast on null picks the overload that takes a text.
        UString text = "a,,b,";
        Assert.Equal(["a", "", "b"], text.Split(',', StringSplitOptions.None).Select(piece => piece.Value));
        Assert.Equal(["a", "b"], text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(piece => piece.Value));

        UString path = "a::b::::c::";
        Assert.Equal(["a", "b", "", "c"], path.Split("::", StringSplitOptions.None).Select(piece => piece.Value));
        Assert.Equal(["a", "b", "c"], path.Split("::", StringSplitOptions.RemoveEmptyEntries).Select(piece => piece.Value));
        Assert.Throws<ArgumentNullException>(() => path.Split((string)null!, StringSplitOptions.None));
    }

    [Fact]
    public void CharacterSearchesFindTheFirstAndLastOccurrence()
    {
        // The dots stand at 1 and 5, the slash at 3. A start position limits forward searches to
        // what follows and backward ones to what precedes: from 4 back, the nearest of the two is
        // the slash at 3 and the nearest dot is at 1. The range of three characters from 4 misses
        // the slash, hence -1.
        UString text = "a.b/c.d";

        Assert.Equal((1, 5, 5), (text.IndexOf('.'), text.IndexOf('.', 2), text.LastIndexOf('.')));
        Assert.Equal((1, 3, -1), (text.IndexOfAny(['/', '.']), text.IndexOfAny(['/', '.'], 2), text.IndexOfAny(['/'], 4, 3)));
        Assert.Equal((5, 3, 1), (text.LastIndexOf(['/', '.']), text.LastIndexOfAny(['/', '.'], 4), text.LastIndexOf('.', 4)));
        Assert.Equal((3, 0), (text.IndexOf("/c", 1), text.LastIndexOf("a", 6)));
        Assert.True(text.Contains('/'));
        Assert.True(text.StartsWith((UString)"A.", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void CaseChangesWorkInPlaceAndAnswerTheSameText()
    {
        var text = "MiXed".ToCharArray();

        // Comparing spans with == asks whether they cover the same memory with the same length,
        // not whether the characters match. This proves that the result is the caller's own array
        // and no copy.
        Assert.True(StrUtil.ToLower(text) == text.AsSpan());
        Assert.Equal("mixed", new string(text));
        Assert.True(StrUtil.ToUpper(text) == text.AsSpan());
        Assert.Equal("MIXED", new string(text));
    }

    [Fact]
    public void StrCpyCopiesIntoTheDestination()
    {
        // The first call fills positions 0 to 2. The second takes two characters of "xyz" from
        // index 1, "yz", and writes them from index 3. A null source copies nothing and does not
        // throw, so the last position keeps its zero character.
        var destination = new char[6];
        StrUtil.StrCpy(destination, "abc");
        StrUtil.StrCpy(destination, "xyz", 3, 1, 2);
        StrUtil.StrCpy(destination, null);

        Assert.Equal("abcyz\0", new string(destination));
    }
}
