/*
 * Pins down small helpers for text, time, enumerations and collections, mostly as tables of input
 * and expected output. The collection tests record what their callbacks receive, because the
 * visiting order is part of the contract: lists are walked from the end, linked lists from the
 * front. The clock test changes the local time zone through a scope, so it must not overlap with
 * other tests that read local time.
 */
using SGF.Utlis;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Framework.Utlis;

[Collection(SharedStateCollection.Name)]
public class CommonExtensionTests
{
    /// <summary>
    /// The values are separate bits, so the text "Walk, Jump" can parse to a combination: 1 | 4 =
    /// 5.
    /// </summary>
    public enum Kind { Walk = 1, Run = 2, Jump = 4 }

    [Theory]
    [InlineData("ui/main", "ui", true)]
    [InlineData("uimain", "ui", false)]
    [InlineData("ui", "ui", true)]
    [InlineData("ui", "", false)]
    [InlineData("", "ui", false)]
    [InlineData(null, "ui", false)]
    [InlineData("u", "ui", false)]
    [InlineData("UI/main", "ui", false)]
    public void EachCharCompare_matches_a_label_and_its_sub_folders(string? origin, string? label, bool expected)
    {
        // A label matches when it is the whole text or is followed by a slash, hence "ui/main" but
        // not "uimain". Empty or null input is no match, and case counts.
        Assert.Equal(expected, origin.EachCharCompare(label));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("ab", 2)]
    [InlineData("中文字ab", 8)]
    [InlineData("?", 2)]
    public void GetLength_counts_non_ascii_twice(string text, int expected)
    {
        // Three ideographs and two letters give 3 * 2 + 2 = 8. A question mark also counts as two,
        // although it is ASCII.
        Assert.Equal(expected, text.GetLength());
    }

    [Theory]
    [InlineData(3725.5f, "1;2;5.5")]
    [InlineData(59f, "0;0;59.0")]
    [InlineData(7200f, "2;0;0.0")]
    public void ChangeTimeFormat_joins_hours_minutes_and_seconds(float seconds, string expected)
    {
        // 3725.5 splits into 1 * 3600 + 2 * 60 + 5.5. Nothing is padded, and the seconds keep one
        // decimal, as in "59.0".
        Assert.Equal(expected, seconds.ChangeTimeFormat());
    }

    [Theory]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(3725, false, "01:02")]
    [InlineData(59, true, "00:59")]
    [InlineData(59, false, "00")]
    [InlineData(90061, true, "1:01:01:01")]
    [InlineData(86400, false, "1:00:00")]
    [InlineData(36000, true, "10:00:00")]
    public void ConvertTimeAdd_cases(int seconds, bool showSeconds, string expected)
    {
        // Days and hours are left out while they are zero, but minutes stay, so 59 gives "00:59".
        // 90061 is 86400 + 3600 + 60 + 1, which gives "1:01:01:01" with the day unpadded.
        Assert.Equal(expected, seconds.ConvertTimeAdd(showSeconds));
    }

    // Both zones had another offset in 1970 than they have now, so mixing the two offsets shows.
    [Theory]
    [InlineData("UTC")]
    [InlineData("Europe/London")]
    [InlineData("Australia/Lord_Howe")]
    public void ConvertLongToDateTime_counts_from_now_to_the_instant(string zone)
    {
        using var scope = new TimeZoneScope(zone);
        // Cut to whole seconds and read before the calls under test, so the results may fall short
        // by the lost fraction and the elapsed time; the ranges below allow for that.
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        Assert.InRange((now + 3600).ConvertLongToDateTime().TotalSeconds, 3598, 3601);
        Assert.InRange((now - 60).ConvertLongToDateTime().TotalSeconds, -62, -59);
        Assert.InRange(0L.ConvertLongToDateTime().TotalSeconds, -now - 2, -now + 1);
    }

    [Theory]
    [InlineData("Run", Kind.Run)]
    [InlineData("Walk, Jump", Kind.Walk | Kind.Jump)]
    [InlineData("2", Kind.Run)]
    public void ToEnum_parses_names_lists_and_numbers(string text, Kind expected)
    {
        Assert.Equal(expected, text.ToEnum<Kind>());
    }

    [Fact]
    public void ToEnum_is_case_sensitive()
    {
        Assert.Throws<ArgumentException>(() => "run".ToEnum<Kind>());
    }

    [Fact]
    public void ExtendContains_tests_from_the_last_element()
    {
        var tested = new List<int>();
        // The callback notes each element before judging it, so the list proves both the backward
        // order and the stop at 2, with 1 never tested.
        bool found = new List<int> { 1, 2, 3 }.ExtendContains(x => { tested.Add(x); return x == 2; });
        Assert.True(found);
        Assert.Equal(new[] { 3, 2 }, tested);
        Assert.False(new List<int>().ExtendContains(_ => true));
    }

    [Fact]
    public void LinkedListFind_gives_the_first_match_or_the_default()
    {
        // Two entries start with 'a', so getting "a1" shows that the search runs from the front.
        var list = new LinkedList<string>(new[] { "a1", "b", "a2" });
        Assert.Equal("a1", list.LinkedListFind(s => s.StartsWith('a')));
        Assert.Null(list.LinkedListFind(s => s == "z"));
        Assert.Null(((LinkedList<string>?)null).LinkedListFind(_ => true));
        Assert.Null(list.LinkedListFind(null));
    }

    [Fact]
    public void SortList_visits_from_last_to_first_and_tolerates_removal()
    {
        var list = new List<string> { "a", "b", "c" };
        var visited = new List<string>();
        // Removing the current item is harmless in a backward walk, since the positions still to
        // be visited do not shift.
        list.SortList(item => { visited.Add(item); list.Remove(item); });
        Assert.Equal(new[] { "c", "b", "a" }, visited);
        Assert.Empty(list);

        // The index handed over is the element's real position, so it counts down. The throwing
        // callback further below proves that a null list is not visited.
        var indices = new List<int>();
        new List<string> { "x", "y" }.SortList((_, i) => indices.Add(i));
        Assert.Equal(new[] { 1, 0 }, indices);
        ((List<string>?)null).SortList(_ => throw new InvalidOperationException());
    }

    [Fact]
    public void SortDic_skips_missing_values()
    {
        var map = new Dictionary<int, string?> { [1] = "one", [2] = null, [3] = "three" };
        var visited = new List<int>();
        map.SortDic((k, _) => visited.Add(k));
        Assert.Equal(new[] { 1, 3 }, visited);
    }
}
