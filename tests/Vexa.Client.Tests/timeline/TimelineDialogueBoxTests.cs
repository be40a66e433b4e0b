/*
 * Opens the cutscene's dialogue boxes with a line of text and follows them through a tap, a
 * timeout, a voice and a drawn picture. The line carries a callback, and the tests collect the
 * times it is given in a list to see whether the cutscene was told to move on. Opening and closing
 * take effect over frames, so the tests run frames before they check the result. The last test
 * uses a real window and reads the pixels of its screenshot.
 */
using System.Drawing;
using Vexa.Client.Services;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Client.Tests.Services.Timeline;

[Collection(SharedStateCollection.Name)]
public sealed class TimelineDialogueBoxTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(TimelineManager.SideBox)]
    [InlineData(TimelineManager.PopBox)]
    public void A_tap_moves_the_cutscene_on_from_the_lines_marker_once_and_closes_the_box(string path)
    {
        using var bed = new WidgetBed();
        var moved = new List<float>();
        // The line stays for 2.5 seconds and belongs to the marker at second 1; that marker time
        // is what the callback must receive.
        var box = Open(bed, path, new TimelineDialogueArgs("Elder", "Welcome to Green Vale.", 2.5f, 1f, null, moved.Add, System.Numerics.Vector3.Zero));

        Assert.Equal(("Elder", "Welcome to Green Vale."), (box.SpeakerName!.Value, box.Content!.Value));

        box.NextBtn!.OnClick.Invoke();
        box.OnClickNext(); // a second tap before the close lands answers nothing more
        bed.Frame();

        // Two taps, one entry: a repeated callback would make the cutscene jump on twice.
        Assert.Equal([1f], moved);
        Assert.False(bed.IsOpen(path));
    }

    [Fact]
    public void A_line_left_alone_closes_after_its_time_and_lets_the_cutscene_run_on()
    {
        using var bed = new WidgetBed();
        var moved = new List<float>();
        Open(bed, TimelineManager.SideBox, new TimelineDialogueArgs("Elder", "…", 0.5f, 1f, null, moved.Add, null));

        // Twenty frames of 0.02 seconds make 0.4, short of the line's 0.5. The next twenty reach
        // 0.8 and must have closed it.
        bed.Frames(20, 0.02f);
        Assert.True(bed.IsOpen(TimelineManager.SideBox));
        bed.Frames(20, 0.02f);

        Assert.False(bed.IsOpen(TimelineManager.SideBox));
        // Running out of time must not call back, because that would move the cutscene instead of
        // letting it run on.
        Assert.Empty(moved);
    }

    [Theory]
    [InlineData("Play_Cutscene_Chime", new[] { "Play_Cutscene_Chime" })]
    [InlineData("0:Play_Cutscene_Chime;0:BGM_Login", new[] { "Play_Cutscene_Chime", "BGM_Login" })]
    [InlineData("", new string[0])]
    public void A_line_plays_its_voice_while_the_box_shows_and_closing_the_box_stops_it(string audio, string[] voiced)
    {
        using var bed = new WidgetBed();
        var posted = new List<(string Name, uint Id)>();
        var previous = AudioEvents.Sink;
        // Replaces the shared sink to record each posted name with its id, by which the test can
        // later ask whether that voice still sounds.
        AudioEvents.Sink = (name, _, id) => posted.Add((name, id));
        try
        {
            SoundManager.Instance.Init();
            // The sound manager is shared, so the count is compared with this reading and not with
            // zero.
            int linesBefore = SoundManager.Instance.Voices.m_VoiceInstanceDic.Count;
            var box = Open(bed, TimelineManager.SideBox, new TimelineDialogueArgs("Elder", "…", 0f, 1f, audio, _ => { }, null));

            Assert.Equal(voiced, posted.Select(p => p.Name));
            Assert.All(posted, p => Assert.True(AudioEvents.IsPlaying(p.Id)));
            box.OnClickNext();
            // Gives the close time to land, since the voices are stopped with the box.
            bed.Frames(10, 0.02f);

            Assert.All(posted, p => Assert.False(AudioEvents.IsPlaying(p.Id)));
            // Closing must also remove the entries of the voices, not just silence them, or the
            // dictionary would grow with each line.
            Assert.Equal(linesBefore, SoundManager.Instance.Voices.m_VoiceInstanceDic.Count);
        }
        finally
        {
            AudioEvents.Sink = previous;
        }
    }

    [WindowFact]
    public void The_side_box_is_drawn_with_the_speakers_name_in_gold_over_its_dark_panel()
    {
        // A new name for each run keeps parallel or earlier runs from sharing the picture.
        string shot = Path.Combine(Path.GetTempPath(), "vexa-dialogue-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // Declared outside the window's scope, because the picture is examined after the
            // window has closed and the panel is gone.
            RectangleF panel;
            // A fixed frame time makes the box reach the same state after the same number of
            // frames on each machine.
            using (var host = new WindowHost(new WindowOptions("dialogue", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            {
                Assert.True(host.Open(), "the window did not open");
                UIManager.Instance.OpenWidgetAsync(TimelineManager.SideBox, null, false, new TimelineDialogueArgs("Elder", "Welcome to Green Vale.", 0f, 1f, null, _ => { }, null));
                // Lets the box load and lay itself out before the picture is taken.
                for (int i = 0; i < 20; i++)
                {
                    Assert.True(host.RunFrame(null, out _));
                }
                Assert.True(host.RunFrame(shot, out bool saved) && saved, "no screenshot");
                var box = Assert.IsType<TimelineDialogueBox>(UIManager.Instance.GetUIPanel(TimelineManager.SideBox));
                // The rectangle has to be read while the box is still open.
                panel = box.Transform.Find("Panel")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
                UIManager.Instance.CloseWidget(TimelineManager.SideBox);
                host.Close();
            }

            var image = PngPixels.Read(shot);
            // More than half of the panel's area must show its colour; the rest is left for the
            // text and what else lies on the panel.
            Assert.True(CountNear(image, new Color32(28, 36, 48, 255), panel) > panel.Width * panel.Height / 2, "the dark panel is not drawn");
            // The name's small letters are smoothed into the panel: gold is a warm, bright pixel.
            Assert.True(Count(image, panel, (r, g, b) => r > 150 && g > 120 && b < 100 && r > b + 80) > 10, "the speaker's name is not drawn in gold");
        }
        finally
        {
            // Stands in the finally block so the picture is kept when a check fails too, which is
            // when it is needed; only then is the temporary copy deleted.
            TestArtefacts.Keep(shot, "timeline-side-box.png");
            output.WriteLine("kept timeline-side-box.png");
            File.Delete(shot);
        }
    }

    private static TimelineDialogueBox Open(WidgetBed bed, string path, TimelineDialogueArgs line)
    {
        // This request carries the line. The bed's own Open takes only the path, so it has to come
        // second and give back the box that was asked for here.
        UIManager.Instance.OpenWidgetAsync(path, null, false, line);
        return bed.Open<TimelineDialogueBox>(path);
    }

    /// <summary>
    /// Allows 14 steps of difference per channel, so blending and rounding in the drawing do not
    /// count as another colour.
    /// </summary>
    private static int CountNear(PngPixels image, Color32 colour, RectangleF area) =>
        Count(image, area, (r, g, b) => Math.Abs(r - colour.R) <= 14 && Math.Abs(g - colour.G) <= 14 && Math.Abs(b - colour.B) <= 14);

    // Screen rectangles count rows from the bottom, the picture's from the top.
    private static int Count(PngPixels image, RectangleF area, Func<int, int, int, bool> matches)
    {
        int count = 0;
        // The area is cut to the picture, so a panel that reaches over the edge cannot index
        // outside the pixels. Top is the smaller y, which on screen is the lower edge.
        for (int y = (int)Math.Max(0, area.Top); y < Math.Min(image.Height, area.Bottom); y++)
        {
            for (int x = (int)Math.Max(0, area.Left); x < Math.Min(image.Width, area.Right); x++)
            {
                // Turns the row over: in a picture 360 high, screen row 0 is picture row 359.
                uint pixel = image.Pixels[((image.Height - 1 - y) * image.Width) + x];
                // Red lies in bits 16 to 23, green in 8 to 15 and blue in 0 to 7; the top byte is
                // ignored.
                if (matches((int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF), (int)(pixel & 0xFF)))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
