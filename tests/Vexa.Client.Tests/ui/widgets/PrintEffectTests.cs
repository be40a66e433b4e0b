/*
 * Steps a headless host at 60 frames a second to time how PrintEffect reveals a label's text
 * character by character, and how Show cuts a reveal short. Each callback raises _ends, which
 * FramesUntilDone watches to tell how long a reveal took. The last test is separate and checks the
 * sprite lookup of Atlas.
 */
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class PrintEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Label _text;
    private readonly PrintEffect _print;
    private int _ends;

    public PrintEffectTests()
    {
        var sceneObject = new SceneObject("Text");
        _text = sceneObject.AddComponent<Label>();
        _print = sceneObject.AddComponent<PrintEffect>();
        // A game running for a while: the first character comes on the first frame of a reveal.
        for (int i = 0; i < 60; i++)
        {
            _host.Step(1f / 60f);
        }
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns the count of frames stepped until the callback has run, starting at 1, or -1 when
    /// the limit passes without it.
    /// </summary>
    private int FramesUntilDone(int limit)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            _host.Step(1f / 60f);
            if (_ends > 0)
            {
                return frame;
            }
        }
        return -1;
    }

    [Fact]
    public void Five_characters_at_a_tenth_of_a_second_take_about_four_tenths_after_the_first()
    {
        _text.Value = "old";
        _print.Print("你好abc", () => _ends++);
        Assert.Equal(string.Empty, _text.Value);
        _host.Step(1f / 60f);
        Assert.Equal("你", _text.Value);

        int frames = FramesUntilDone(60);

        // The first character is already out, so four remain at 0.1 s each: 24 frames, or 0.4 s.
        // The range accepts 24 to 28.
        Assert.InRange(frames / 60f, 0.39f, 0.48f);
        Assert.Equal("你好abc", _text.Value);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void An_empty_text_ends_on_the_next_frame_showing_nothing()
    {
        _text.Value = "old";
        _print.Print(string.Empty, () => _ends++);

        Assert.Equal(1, FramesUntilDone(1));
        Assert.Equal(string.Empty, _text.Value);
    }

    [Fact]
    public void Showing_during_a_reveal_shows_it_all_and_drops_the_callback()
    {
        _print.Print("abcdef", () => _ends++);
        _host.Step(1f / 60f);

        _print.Show("abcdef");

        // Sixty frames are a full second, longer than the five characters left would have needed,
        // so -1 shows the callback was dropped and not merely late.
        Assert.Equal(-1, FramesUntilDone(60));
        Assert.Equal("abcdef", _text.Value);
    }

    [Fact]
    public void An_atlas_answers_the_first_sprite_of_a_name()
    {
        var first = new Sprite("a[x]", "x", new SpriteRect(0, 0, 1, 1));
        // Names and sprites pair up by index: "x" is found at 0 before 2, "z" at 3 lies past the
        // three sprites, and "w" has no entry.
        var atlas = new Atlas { names = ["x", "y", "x", "z"], sprites = [first, null, new Sprite("a[x2]", "x", new SpriteRect(0, 0, 1, 1))] };

        Assert.Same(first, atlas.GetSprite("x"));
        Assert.Null(atlas.GetSprite("z"));
        Assert.Null(atlas.GetSprite("w"));
    }
}
