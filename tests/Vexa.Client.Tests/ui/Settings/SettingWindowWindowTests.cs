/*
 * Drives the settings window in a real rendered window, with a scripted pointer standing in for
 * the user. Both tests need the same order of setup: a scoped data folder, a window host, a widget
 * bed, SaveManager, an emptied sound dictionary, and only then the page that opens the settings.
 * The action happens in PointerScript while host.Run is running; the script picks its step by
 * frame number and leaves results in captured locals. The assertions read those locals after Run
 * returns, so a step moved to another frame must keep its place between its neighbours.
 */
using System.Numerics;
using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Settings;

/// <summary>The settings window drawn in a real window: the HUD's settings entry opens it, a drag of the master slider lowers the others.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SettingWindowWindowTests
{
    /// <summary>
    /// Reference colour that CountNear looks for in the screenshot; its alpha plays no part in the
    /// comparison.
    /// </summary>
    private static readonly Color32 Frame = new(20, 26, 42, 255);

    [WindowFact]
    public void The_settings_entry_opens_the_window_the_master_slider_at_6_lowers_the_others_and_closing_writes_the_sound_settings()
    {
        string shot = Path.Combine(Path.GetTempPath(), "vexa-settings-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using var folder = new DataFolderScope();
            SettingMusicParam? sound = null;
            // The inner block disposes the bed and then the host before the picture is examined,
            // while the data folder outlives both. The fixed step ties simulated time to frame
            // count, not to machine speed.
            using (var host = new WindowHost(new WindowOptions("settings", [], 1280, 720) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            {
                SaveManager.Instance.Init("Vexas/");
                // SoundManager is a shared instance, so volumes left by another test would
                // otherwise carry over into this one.
                SoundManager.Instance.MusicSettingSaveDic.Clear();
                var page = new SceneObject("Page").AddComponent<VexaWorldPage>();
                page.OnOpenSetting();
                int pressFrame = -1;
                float[] volumes = [];
                bool closedAndSaved = false;
                host.PointerScript = frame =>
                {
                    // The panel may not exist on the first frames, so the lookup repeats until it
                    // succeeds. Once the window is there, Single insists on exactly one sound
                    // block.
                    sound ??= (UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow)?.SettingBaseParams.OfType<SettingMusicParam>().Single();
                    if (frame == 12 && sound is not null)
                    {
                        // Show the sound page, then press the master slider six tenths along.
                        ((SettingWindow)UIManager.Instance.GetUIPanel(SettingWindow.WindowPath)!).OnTabCB(1);
                    }
                    else if (frame == 14 && sound?.SliderAllMusic?.SceneObject.GetComponent<RectTransform>() is { } rect)
                    {
                        var r = rect.ScreenRect;
                        // Sixty percent of the track's width should read as 6 on a slider that
                        // tops out at 10.
                        Pointer.Position = new Vector2(r.X + r.Width * 0.6f, r.Y + r.Height / 2);
                        Pointer.IsPressed = true;
                        // Remembering the frame makes the release follow one frame later, 15 after
                        // 14, and only if the press really happened.
                        pressFrame = frame;
                    }
                    else if (pressFrame >= 0 && frame == pressFrame + 1)
                    {
                        Pointer.IsPressed = false;
                    }
                    else if (frame == 20)
                    {
                        // The volumes are copied out before closing, which is also what has to
                        // write the save key checked below.
                        volumes = [.. sound!.Channels.Select(channel => channel.Save.volume)];
                        UIManager.Instance.CloseWindow(SettingWindow.WindowPath);
                        closedAndSaved = SaveManager.Instance.KeyExists(SoundManager.SettingSaveKey, "Setting", "data");
                    }
                };

                // Frame 18 lies after the release and before the closing at 20, so the window is
                // still open when the picture is taken.
                Assert.Equal(0, host.Run(frameLimit: 24, screenshotPath: shot, screenshotFrame: 18));
                Assert.Equal([6f, 6f, 6f, 6f], volumes);
                Assert.True(closedAndSaved, "closing the window did not write the sound settings");
            }

            Assert.True(CountNear(shot, Frame) > 10000, "the settings window's frame is not in the picture");
        }
        finally
        {
            // Runs after a failed assertion too, and has to come before the delete, which removes
            // the source picture.
            TestArtefacts.Keep(shot, "settings-window.png");
            File.Delete(shot);
        }
    }

    [WindowFact]
    public void At_10_the_right_half_of_a_sliders_knob_takes_the_press_and_a_drag_from_it_lowers_the_volume()
    {
        using var folder = new DataFolderScope();
        using var host = new WindowHost(new WindowOptions("settings-knob", [], 1280, 720) { FixedFrameSeconds = 1f / 60f });
        using var bed = new WidgetBed(ownLoop: false);
        SaveManager.Instance.Init("Vexas/");
        SoundManager.Instance.MusicSettingSaveDic.Clear();
        var page = new SceneObject("Page").AddComponent<VexaWorldPage>();
        page.OnOpenSetting();
        SettingMusicParam? sound = null;
        // Volumes start at -1, so a branch that never ran cannot pass for a real reading.
        float before = -1f;
        float after = -1f;
        Vector2 from = default;
        Vector2 to = default;
        host.PointerScript = frame =>
        {
            sound ??= (UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow)?.SettingBaseParams.OfType<SettingMusicParam>().Single();
            if (frame == 12 && sound is not null)
            {
                ((SettingWindow)UIManager.Instance.GetUIPanel(SettingWindow.WindowPath)!).OnTabCB(1);
            }
            else if (frame == 14 && sound?.SliderAllMusic is { HandleRect: { } handle } slider && slider.SceneObject.GetComponent<RectTransform>() is { } track)
            {
                // The knob stands at the track's right end: press a quarter of its width inside its right edge.
                before = sound.Channels.First().Save.volume;
                var knob = handle.ScreenRect;
                var r = track.ScreenRect;
                // A quarter in from the right edge is three quarters across the knob, well inside
                // its right half.
                from = new Vector2(knob.Right - knob.Width / 4, knob.Y + knob.Height / 2);
                to = new Vector2(r.X + r.Width * 0.3f, from.Y);
                Pointer.Position = from;
                Pointer.IsPressed = true;
            }
            else if (frame is > 14 and <= 20 && from != default)
            {
                // Frame 15 covers one sixth of the way and frame 20 all of it, so the pointer has
                // arrived before the release at 21. The check on from skips the drag if no press
                // took place.
                Pointer.Position = Vector2.Lerp(from, to, (frame - 14) / 6f);
            }
            else if (frame == 21)
            {
                Pointer.IsPressed = false;
            }
            else if (frame == 23 && sound is not null)
            {
                after = sound.Channels.First().Save.volume;
            }
        };

        Assert.Equal(0, host.Run(frameLimit: 25));
        Assert.Equal(10f, before);
        Assert.Equal(3f, after);
    }

    /// <summary>
    /// Unpacks red from bits 16 to 23, green from 8 to 15 and blue from the lowest eight. A channel
    /// may be off by at most 7: against a red of 20, 27 counts and 28 does not.
    /// </summary>
    private static int CountNear(string png, Color32 colour)
    {
        var image = Vexa.Engine.Tests.Support.PngPixels.Read(png);
        return image.Pixels.Count(pixel => Math.Abs((int)((pixel >> 16) & 0xFF) - colour.R) < 8
            && Math.Abs((int)((pixel >> 8) & 0xFF) - colour.G) < 8 && Math.Abs((int)(pixel & 0xFF) - colour.B) < 8);
    }
}
