/*
 * Covers the parts of Util that work without platform settings: time texts, name and number
 * checks, conversions, hashing, random draws and small file helpers. Most tests are tables that
 * fix exact output, including padding and rounding, because callers see these texts as they are.
 * The destroyed-object test needs a headless host and the file test a temporary folder; both are
 * released inside the test.
 */
using Vexa.Engine;
using FrameUtil = Frame.Util;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public class UtilTests
{
    [Theory]
    [InlineData(10, "10")]
    [InlineData(9, "09")]
    [InlineData(7, "07")]
    [InlineData(0, "00")]
    [InlineData(-3, "0-3")]
    public void GetTwoInt_pads_single_digits(int n, string expected)
    {
        // A zero is put before anything below ten without regard to the sign, so -3 becomes "0-3".
        Assert.Equal(expected, FrameUtil.GetTwoInt(n));
    }

    /// <summary>
    /// Below one whole hour the text is minutes and seconds after four spaces; from one hour on it
    /// starts with the total hours, so 100 hours stay 100 and do not turn into days. Minus five
    /// minutes has no whole hour, takes the short form and shows the padding of negative numbers.
    /// </summary>
    public static TheoryData<TimeSpan, string> Spans => new()
    {
        { new TimeSpan(0, 59, 59), "    59 : 59" },
        { TimeSpan.FromHours(1), "01 : 00 : 00" },
        { new TimeSpan(100, 0, 5), "100 : 00 : 05" },
        { TimeSpan.FromMinutes(-5), "    0-5 : 00" },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void TimeSpanToString_chooses_its_form_by_whole_hours(TimeSpan span, string expected)
    {
        Assert.Equal(expected, FrameUtil.TimeSpanToString(span));
    }

    [Theory]
    [InlineData(90061, "25 : 01 : 01")]
    [InlineData(59, "00 : 00 : 59")]
    public void parseTimeDHMBySecond_writes_total_hours(int seconds, string expected)
    {
        // 90061 = 25 * 3600 + 60 + 1, so hours run past 24. Unlike TimeSpanToString, the hours are
        // written even when they are zero.
        Assert.Equal(expected, FrameUtil.parseTimeDHMBySecond(seconds));
    }

    [Fact]
    public void Day_texts_write_components_not_totals()
    {
        var start = new DateTime(2024, 3, 9, 8, 5, 0);
        Assert.Equal("2024年3月9日", FrameUtil.parseTimeYMD(start));
        // For a date this is the day of the month with hour and minute, not an elapsed time.
        Assert.Equal("9天8时5分", FrameUtil.parseTimeDHM(start));
        // 49 hours are 2 days and 1 hour; the hour part is what remains after the days.
        Assert.Equal("2天1时0分", FrameUtil.timeSpan(start, start.AddHours(49)));
    }

    [Theory]
    [InlineData("a_b_c", "c")]
    [InlineData("abc", "abc")]
    [InlineData("abc_", "")]
    public void Uid_takes_the_text_after_the_last_underscore(string uid, string expected)
    {
        // Without an underscore the whole text comes back, and a trailing underscore leaves
        // nothing.
        Assert.Equal(expected, FrameUtil.Uid(uid));
    }

    [Theory]
    [InlineData("Abc123", true)]
    [InlineData("勇者之剑", true)]
    [InlineData("", false)]
    [InlineData("a b", false)]
    [InlineData("a_b", false)]
    [InlineData("Ａｂｃ", false)] // full-width Latin
    [InlineData("ñ", false)]
    [InlineData("Abc\n", false)] // a line break is no letter, also at the end
    [InlineData(null, false)]
    public void RegexName_accepts_letters_digits_and_ideographs(string? name, bool expected)
    {
        Assert.Equal(expected, FrameUtil.RegexName(name));
    }

    [Theory]
    [InlineData("", true, false)]
    [InlineData("0123", true, true)]
    [InlineData("١٢", false, true)]  // Arabic-Indic digits are numeric but not ASCII
    [InlineData("½", false, true)]
    [InlineData("12a", false, false)]
    [InlineData(null, false, false)]
    public void IsNumber_and_IsNumeric_differ_on_empty_and_non_ascii(string? text, bool isNumber, bool isNumeric)
    {
        // Empty text passes IsNumber but not IsNumeric, so a caller that parses after IsNumber has
        // to handle empty text itself.
        Assert.Equal(isNumber, FrameUtil.IsNumber(text));
        Assert.Equal(isNumeric, FrameUtil.IsNumeric(text));
    }

    [Theory]
    [InlineData(0.125, 0.12f)]
    [InlineData(0.375, 0.38f)]
    [InlineData("1.005", 1.0f)]  // the 32-bit value lies just below 1.005
    [InlineData(2.345, 2.35f)]   // and this one just above 2.345
    [InlineData(null, 0f)]
    public void Float_rounds_to_two_decimals_ties_to_even(object? value, float expected)
    {
        // 0.125 and 0.375 are exact in binary and therefore true ties: they go to the even last
        // digit, 0.12 and 0.38.
        Assert.Equal(expected, FrameUtil.Float(value));
    }

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData("42", 42)]
    [InlineData(null, 0)]
    public void Int_rounds_to_even_and_parses_text(object? value, int expected)
    {
        // Ties go to the even neighbour, so 2.5 gives 2 while 3.5 gives 4. Null counts as 0, and
        // Long must agree with Int throughout.
        Assert.Equal(expected, FrameUtil.Int(value));
        Assert.Equal(expected, FrameUtil.Long(value));
    }

    [Fact]
    public void Conversion_errors_reach_the_caller()
    {
        // Null converts to 0, but text that is no number throws, so callers have to guard text
        // from outside.
        Assert.Throws<FormatException>(() => FrameUtil.Int("4x"));
        Assert.Throws<FormatException>(() => FrameUtil.Decode("not base64!"));
        Assert.Throws<ArgumentOutOfRangeException>(() => FrameUtil.GteFirstChar(""));
    }

    [Fact]
    public void Texts_are_built_and_encoded()
    {
        Assert.Equal("a1-b", FrameUtil.f("{0}{1}-{2}", "a", 1, "b"));
        Assert.Equal("xy", FrameUtil.StringFormatter("{1}{0}", "y", "x"));
        // The null part adds nothing to the joined text and does not fail.
        Assert.Equal("a1", FrameUtil.c("a", null, 1));
        Assert.Equal("语", FrameUtil.GteFirstChar("语言"));
        // The text is encoded as UTF-8 first: two ideographs make six bytes, hence eight base64
        // characters without padding.
        Assert.Equal("5L+h5oGv", FrameUtil.Encode("信息"));
        Assert.Equal("信息", FrameUtil.Decode("5L+h5oGv"));
    }

    [Fact]
    public void The_three_digests_agree_on_standard_md5()
    {
        // The well-known MD5 digest of "abc"; comparing all three methods with it also fixes
        // lower-case hexadecimal output.
        const string abc = "900150983cd24fb0d6963f7d28e17f72";
        Assert.Equal(abc, FrameUtil.HashToMD5Hex("abc"));
        Assert.Equal(abc, FrameUtil.md5("abc"));
        Assert.Equal(abc, FrameUtil.MD5Encrypt("abc"));
        // Null gives an empty text instead of a digest or an exception.
        Assert.Equal("", FrameUtil.MD5Encrypt(null));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", FrameUtil.md5(""));
    }

    [Fact]
    public void Time_stamps_follow_the_clock()
    {
        Assert.InRange(FrameUtil.GetTime(), DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 1, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
        Assert.InRange((FrameUtil.GetTimeEnd(60) - DateTime.Now).TotalSeconds, 59, 61);
        // 120 seconds reach two minutes and 119 do not, so the limit itself counts as reached.
        Assert.True(FrameUtil.TimeCompareMin(120, 2));
        Assert.False(FrameUtil.TimeCompareMin(119, 2));
    }

    [Fact]
    public void Random_draws_stay_in_their_ranges()
    {
        // The upper bound is exclusive for whole numbers, so 6 must not appear. With 200 draws the
        // chance of missing one of the three values is negligible.
        var ints = Enumerable.Range(0, 200).Select(_ => FrameUtil.Random(3, 6)).ToHashSet();
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, ints);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(FrameUtil.Random(-1f, 1f), -1f, 1f));
    }

    [Fact]
    public void IsNull_is_true_for_missing_and_destroyed_objects()
    {
        using var host = new HeadlessHost();
        var sceneObject = new SceneObject("probe");
        Assert.True(FrameUtil.IsNull(null));
        Assert.False(FrameUtil.IsNull(sceneObject));
        SceneObject.Destroy(sceneObject);
        // The frame lets the destruction take effect. The variable still refers to the object
        // afterwards, so IsNull has to look at more than the reference.
        host.RunFrames(1);
        Assert.True(FrameUtil.IsNull(sceneObject));
    }

    [Fact]
    public void Files_are_read_whole_and_deleted_when_present()
    {
        using var folder = new TempDataFolder();
        string path = Path.Combine(folder.Path, "vexa-util-" + Guid.NewGuid().ToString("N") + ".txt");
        // The file does not exist yet; reading it gives empty text and no exception.
        Assert.Equal("", FrameUtil.GetFileText(path));
        File.WriteAllText(path, "文本");
        Assert.Equal("文本", FrameUtil.GetFileText(path));
        FrameUtil.DeleteFile(path);
        Assert.False(File.Exists(path));
        // Deleting a second time must be silent, as the file is already gone.
        FrameUtil.DeleteFile(path);
    }
}
