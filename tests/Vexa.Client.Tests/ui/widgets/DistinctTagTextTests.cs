using System.Globalization;
using System.Text;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// Box descriptions, mail texts and notices of hundreds of thousands of distinct tags, as a script or a server may send:
/// each is answered at once, with every tag expanded, and the frame goes on. A reader that went over the whole text
/// once per tag would hold the frame for hours. A text built so that its tags must be played one by one past a bound is
/// logged by its size and shown as written.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class DistinctTagTextTests : IDisposable
{
    // Far more than the fraction of a second the texts take; a reader that rescans per tag takes hours over them.
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);
    private readonly WidgetBed _bed = new();

    public DistinctTagTextTests() => _bed.UseLocalCache(1001);

    public void Dispose() => _bed.Dispose();

    private static string Repeat(int count, Func<int, string> tag)
    {
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            text.Append(tag(i));
        }
        return text.ToString();
    }

    // Waited for without awaiting: the bed's frame loop owns the test thread's continuations.
    private static T AtOnce<T>(Func<T> work)
    {
        var run = Task.Run(work);
        Assert.True(run.Wait(Hang), "the text held its caller past " + Hang);
        return run.Result;
    }

    private string BoxContent(string parameter) => AtOnce(() =>
    {
        UIAPI.ShowMsgBox(1, _ => { }, parameter);
        int type = VexaProject.Service.LocalData.LocalDataManager.Instance.GetWindowDataCell(1)!.Type;
        return _bed.Open<CommonBoxWidget>(UIDef.UICommonMsgBox + type).m_Content!.Value;
    });

    [Fact]
    public void A_box_of_4_MB_of_distinct_image_tokens_shows_each_as_a_sprite_at_once()
    {
        const int count = 330_000;
        string parameter = Repeat(count, i => "[image:k" + i.ToString(CultureInfo.InvariantCulture) + "]");

        string content = BoxContent(parameter);

        Assert.Equal("确定离开 " + string.Concat(Enumerable.Repeat("<sprite=-1>", count)) + " 吗？", content);
    }

    [Fact]
    public void A_box_whose_nested_tokens_would_take_too_long_is_shown_as_written_and_logged()
    {
        string parameter = "[image:[image:a]" + Repeat(330_000, i => "[image:k" + i.ToString(CultureInfo.InvariantCulture) + "]");

        string content = BoxContent(parameter);

        Assert.Equal("确定离开 " + parameter + " 吗？", content);
        string size = ("确定离开 " + parameter + " 吗？").Length.ToString(CultureInfo.InvariantCulture);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), line => line.Contains("a box description of " + size + " chars"));
    }

    [Fact]
    public void A_mail_of_5_MB_of_distinct_keys_expands_each_at_once()
    {
        const int count = 400_000;
        string text = Repeat(count, i => "[K" + i.ToString(CultureInfo.InvariantCulture) + "_N_{0}]");

        string mail = AtOnce(() => RichTextUtils.ParseMailText(text, "1", false));

        // No table is named K…, so each key stands for itself: the last one found fills the one placeholder.
        Assert.Equal(string.Concat(Enumerable.Repeat("K" + (count - 1).ToString(CultureInfo.InvariantCulture) + "_N_{0}", count)), mail);
    }

    [Fact]
    public void A_notice_of_distinct_keys_expands_each_at_once()
    {
        const int count = 400_000;
        string text = Repeat(count, i => "[K" + i.ToString(CultureInfo.InvariantCulture) + "_N_{0}]");

        string notice = AtOnce(() => RichTextUtils.ParseRunHorseText(text, "Bob", false));

        Assert.Equal(string.Concat(Enumerable.Repeat("Bob", count)), notice);
    }

    [Fact]
    public void A_mail_whose_keys_would_take_too_long_to_play_one_by_one_is_shown_as_written_and_logged()
    {
        // The underscore before each key gives its stretch one more than a key holds, where a removal may join what is
        // left into a new key, so every key is played there in turn.
        string text = Repeat(400_000, i => "_[K" + i.ToString(CultureInfo.InvariantCulture) + "_N_{0}]");

        string mail = AtOnce(() => RichTextUtils.ParseMailText(text, "1", false));

        Assert.Equal(text, mail);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning),
            line => line.Contains("a rich text of " + text.Length.ToString(CultureInfo.InvariantCulture) + " chars with 400000 keys"));
    }
}
