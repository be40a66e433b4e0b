/*
 * Plays the fade, scale and move animations that a component describes in its list of entries, and
 * checks their end values, timing and choice of target. Shown builds an object with such a list,
 * and a test then starts an entry by key, by type or through a direct start method. Animations
 * advance only as the host is stepped, so Run supplies the time.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class AnimParamsShowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Run(float seconds)
    {
        // Summing 0.05 as a float can drift and add one step, so the tests run somewhat longer
        // than the animation and do not count on an exact end.
        for (float t = 0; t < seconds; t += 0.05f)
        {
            _host.Step(0.05f);
        }
    }

    private static AnimParamsShow Shown(params AnimShowTypeSerialize[] entries)
    {
        var show = new SceneObject("Button").AddComponent<AnimParamsShow>();
        show.AnimParams = [.. entries];
        return show;
    }

    [Fact]
    public void A_key_skips_entries_of_no_kind_and_plays_the_next_with_it()
    {
        var show = Shown(
            new AnimShowTypeSerialize { AnimKey = "click", GlobalShowType = AnimType.None },
            new AnimShowTypeSerialize { AnimKey = "click", GlobalShowType = AnimType.Scale, SpecialScale = { minScale = 0.8f, maxScale = 1.2f, breathDuration = 0.4f, scaleTime = 1 } });
        bool finished = false;

        Assert.IsType<ScaleParam>(show.GetAnimBaseParamByKey("click", out var type));
        Assert.Equal(AnimType.Scale, type);
        show.PlayAnimByKey("click", () => finished = true);
        Run(0.5f);

        Assert.True(finished);
        Assert.Equal(0.8f, show.Transform.LocalScale.X, 3);
        Assert.Null(show.GetAnimBaseParamByKey("missing", out var none));
        Assert.Equal(AnimType.None, none);
    }

    [Fact]
    public void Three_default_blinks_take_their_blinks_turns_and_pauses()
    {
        var show = Shown(new AnimShowTypeSerialize { GlobalShowType = AnimType.Fade });
        var group = show.SceneObject.AddComponent<CanvasGroup>();

        var sequence = show.PlayFadeAnim((AlphaParam)show.GetAnimBaseParam(AnimType.Fade)!);
        Run(0.2f);
        // Checked in mid-blink: a value strictly between 0 and 1 shows that the alpha fades
        // gradually and does not jump.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        // Each blink takes 2/3 s plus 0.01 s, and the 0.5 s pause falls only between blinks: 3 ×
        // 0.6767 + 2 × 0.5 = 3.03 s. The runs of 0.2 s and 3.2 s together go past that.
        Assert.Equal(3 * (2f / 3f + 0.01f) + 2 * 0.5f, sequence.Duration, 4);
        Run(3.2f);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_blink_fades_a_world_text_before_a_renderer_and_a_renderers_material_colour_before_a_graphic()
    {
        // With both alpha limits at 0, whichever target the blink picks ends at alpha 0, and a
        // target passed over stays untouched.
        var text = Shown(new AnimShowTypeSerialize { GlobalShowType = AnimType.Fade, SpecialFade = { blinkCount = 1, blinkDuration = 0.2f, minAlpha = 0f, maxAlpha = 0f } });
        var mesh = text.SceneObject.AddComponent<TextMesh>();
        var textRenderer = text.SceneObject.AddComponent<MeshRenderer>();
        var model = Shown(new AnimShowTypeSerialize { GlobalShowType = AnimType.Fade, SpecialFade = { blinkCount = 1, blinkDuration = 0.2f, minAlpha = 0f, maxAlpha = 0f } });
        var renderer = model.SceneObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Shader.Find("UI/Gray")!);

        text.StartPlayFade();
        model.StartPlayFade();
        Run(0.5f);

        Assert.Equal(0, mesh.Color.A);
        Assert.Equal(0, renderer.material!.GetColor("_Color").A);
        // The text object has a renderer as well. Its material is still null, so the fade went to
        // the text alone.
        Assert.Null(textRenderer.sharedMaterial);
    }

    [Fact]
    public void A_scale_with_no_breaths_plays_one_instead_of_dividing_by_zero()
    {
        // A scaleTime of 0 counts as one breath, so the callback comes after 0.4 s. The scale
        // limits are left at the entry's defaults, which give the final 0.9.
        var show = Shown(new AnimShowTypeSerialize { GlobalShowType = AnimType.Scale, SpecialScale = { scaleTime = 0, breathDuration = 0.4f } });
        bool finished = false;

        show.PlayAnimByType(AnimType.Scale, () => finished = true);
        Run(0.5f);

        Assert.True(finished);
        Assert.Equal(new Vector3(0.9f), show.Transform.LocalScale);
    }

    [Fact]
    public void A_move_swings_about_the_first_active_place_and_returns_there()
    {
        var move = new AnimShowTypeSerialize { GlobalShowType = AnimType.LocalMove, SpecialLocalMove = { loops = 2, duration = 0.4f, delay = 0.1f, offsetPos = new Vector3(10, 0, 0) } };
        var placed = new SceneObject("Placed");
        // The position is set before the component is added, because the component records its
        // place when it first becomes active and swings about that.
        placed.Transform.LocalPosition = new Vector3(5, 0, 0);
        var show = placed.AddComponent<AnimParamsShow>();
        show.AnimParams = [move];
        // Played before it ever became active: no place recorded yet, so it swings about the origin.
        var late = new SceneObject("Late");
        late.SetActive(false);
        late.Transform.LocalPosition = new Vector3(5, 0, 0);
        var early = late.AddComponent<AnimParamsShow>();
        early.AnimParams = [move];
        float furthest = 0f;

        show.StartPlayLocalMove();
        early.StartPlayLocalMove();
        // Stepped by hand instead of with Run, to catch the peak between steps. Twelve steps make
        // 0.6 s; the peak is 5 + 10 = 15, and the range allows for a step that does not land
        // exactly on it.
        for (int i = 0; i < 12; i++)
        {
            _host.Step(0.05f);
            furthest = MathF.Max(furthest, show.Transform.LocalPosition.X);
        }

        Assert.Equal(new Vector3(5, 0, 0), show.originalLocalPos);
        Assert.InRange(furthest, 14f, 15.01f);
        Assert.Equal(new Vector3(5, 0, 0), show.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, late.Transform.LocalPosition);
    }
}
