/*
 * Runs the content asset loader against a small temporary folder and checks how loads complete,
 * fail, share assets and are released. A load ends either on a frame stepped by the headless host
 * or at once through WaitForCompletion, and the tests use both ways. A failure comes back as a
 * status with a null result, while the reason goes to the log, so tests about the reason open a
 * log capture before loading. Each test makes its own loader, so held counts do not carry over.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Assets;

public sealed class ContentAssetLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The two atlases use different shapes: a list of named objects with x, y, width and height,
    /// and a map from sprite name to four numbers. File names have capitals, while the addresses
    /// that find them are lower-cased and lack the extension.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .With("Config/Item.json", """{"id": 1}""")
        .With("UI/Icons/Atlas/IconSkill.atlas", """{ "sprites": [ { "name": "Fire.png", "x": 0, "y": 32, "width": 32, "height": 16 } ] }""")
        .With("Fonts/Text/Faces.atlas", """{ "sprites": { "Smile": [0, 0, 8, 8], "Frown": [8, 0, 8, 8], "Angry": [16, 0, 8, 8] } }""")
        .With("UI/Main/Panel.template", """
            { "name": "Panel", "position": [1, 2, 3], "children": [ { "name": "Icon", "active": false }, { "name": "Label", "layer": 5 } ] }
            """);

    private ContentAssetLoader NewLoader() => new(_content.Root);

    [Fact]
    public void A_load_completes_on_a_later_frame_on_the_main_thread()
    {
        var loader = NewLoader();
        bool? onMainThread = null;

        var operation = loader.Load("config/item", AssetKind.Text);
        operation.OnCompleted(_ => onMainThread = MainThread.IsMainThread);

        // The operation is still open when Load returns, which gives the caller time to attach
        // callbacks before the next frame completes it.
        Assert.False(operation.IsDone);
        _host.Step(1f / 60f);
        Assert.Equal(AssetStatus.Succeeded, operation.Status);
        Assert.Equal("""{"id": 1}""", Assert.IsType<TextAsset>(operation.Result).Text);
        Assert.True(onMainThread);
    }

    /// <summary>
    /// The rows cover, in order: no such file, an address in the wrong case, a text asked for as a
    /// template, a sprite name in the wrong case inside its atlas, and a template asked for as a
    /// text.
    /// </summary>
    [Theory]
    [InlineData("config/missing", AssetKind.Any)]
    [InlineData("Config/Item", AssetKind.Any)]
    [InlineData("config/item", AssetKind.Template)]
    [InlineData("ui/icons/atlas/iconskill[fire.png]", AssetKind.Sprite)]
    [InlineData("ui/main/panel", AssetKind.Text)]
    public void A_missing_asset_or_one_of_another_kind_fails_with_no_result(string address, AssetKind kind)
    {
        var operation = NewLoader().Load(address, kind);

        _host.Step(1f / 60f);

        Assert.Equal(AssetStatus.Failed, operation.Status);
        Assert.Null(operation.Result);
    }

    /// <summary>
    /// In the second row the atlas exists but has no sprite called Ice.png, and the line speaks of
    /// the wrong kind rather than of a missing asset.
    /// </summary>
    [Theory]
    [InlineData("config/missing", AssetKind.Any, "No asset at 'config/missing'.")]
    [InlineData("ui/icons/atlas/iconskill[Ice.png]", AssetKind.Sprite, "The asset at 'ui/icons/atlas/iconskill[Ice.png]' is not a Sprite.")]
    public void A_missing_or_mistyped_asset_is_logged_once_however_often_it_is_asked_for(string address, AssetKind kind, string line)
    {
        var loader = NewLoader();
        using var log = new LogCapture();

        for (int i = 0; i < 3; i++)
        {
            Assert.Null(loader.Load(address, kind).WaitForCompletion());
        }
        // A different address still gets its own line, so three failures of the first and one of
        // this one make two warnings, in the order they were first met.
        loader.Load("config/other-missing", AssetKind.Any).WaitForCompletion();

        Assert.Equal([line, "No asset at 'config/other-missing'."], log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }

    [Fact]
    public void Past_a_bound_of_reported_addresses_one_line_says_the_rest_go_unreported_and_loads_still_fail()
    {
        var loader = NewLoader();
        using var log = new LogCapture();

        // The addresses are all different, so each would earn its own line. The first MostReported
        // of them do, and the other 50 share one closing line, which makes MostReported + 1
        // warnings in all.
        for (int i = 0; i < ContentAssetLoader.MostReported + 50; i++)
        {
            Assert.Null(loader.Load("config/skill/skill_" + i, AssetKind.Text).WaitForCompletion());
        }

        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Equal(ContentAssetLoader.MostReported + 1, warnings.Count);
        Assert.Equal("No asset at 'config/skill/skill_0'.", warnings[0]);
        Assert.Equal($"{ContentAssetLoader.MostReported} missing or mistyped addresses reported; later ones are not.", warnings[^1]);
        // Reaching the bound ends only the reporting: an address that exists still loads.
        Assert.NotNull(loader.Load("config/item", AssetKind.Text).WaitForCompletion());
    }

    /// <summary>
    /// Each row is well-formed JSON with a null where an object or a list belongs. The last column
    /// picks the call: the three template rows go through Instantiate, the others through Load.
    /// </summary>
    [Theory]
    [InlineData("Broken/Tree.template", """{ "children": [ { "name": "A" }, null ] }""", "broken/tree", true)]
    [InlineData("Broken/Tree.template", """{ "children": [ { "name": "A", "components": [ null ] } ] }""", "broken/tree", true)]
    [InlineData("Broken/Tree.template", """{ "children": null }""", "broken/tree", true)]
    [InlineData("Broken/Sheet.atlas", """{ "sprites": [ null ] }""", "broken/sheet", false)]
    [InlineData("Broken/Clip.anim", """{ "length": 1, "events": [ null ] }""", "broken/clip", false)]
    [InlineData("Broken/Cut.timeline", """{ "tracks": [ null ] }""", "broken/cut", false)]
    [InlineData("Broken/Warm.shadervariants", """{ "variants": [ null ] }""", "broken/warm", false)]
    public void A_file_with_a_missing_entry_fails_its_load_with_a_warning_instead_of_leaving_it_unanswered(string file, string text, string address, bool instantiate)
    {
        _content.With(file, text);
        var loader = NewLoader();
        using var log = new LogCapture();

        var operation = instantiate ? loader.Instantiate(address) : loader.Load(address, AssetKind.Any);
        _host.Step(1f / 60f);

        Assert.Equal(AssetStatus.Failed, operation.Status);
        Assert.Null(operation.Result);
        // Only the file's name is looked for, so the wording of the warning can change as long as
        // it still says which file is broken.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(Path.GetFileName(file), StringComparison.Ordinal));
    }

    /// <summary>
    /// The file lists the sprites as a map, so their order is that of its properties. Smile, Frown,
    /// Angry is not alphabetical, so sorting by name would fail here. IndexOf counts from 0, giving
    /// 2 for Angry, and answers -1 for a name that differs only in case.
    /// </summary>
    [Fact]
    public void A_sheets_sprites_keep_the_order_the_file_lists_them_in()
    {
        var atlas = Assert.IsType<SpriteAtlas>(NewLoader().Load("fonts/text/faces", AssetKind.SpriteAtlas).WaitForCompletion());

        Assert.Equal(["Smile", "Frown", "Angry"], atlas.Sprites.Select(sprite => sprite.Name));
        Assert.Equal(2, atlas.IndexOf("Angry"));
        Assert.Equal(-1, atlas.IndexOf("angry"));
    }

    /// <summary>
    /// The name in square brackets picks one sprite out of the atlas at the address before it. The
    /// sprite loaded alone is the same instance the atlas hands out, so loading a sprite must not
    /// build a second copy of its atlas.
    /// </summary>
    [Fact]
    public void A_sprite_is_found_inside_its_atlas_by_its_exact_name()
    {
        var loader = NewLoader();

        var sprite = loader.Load("ui/icons/atlas/iconskill[Fire.png]", AssetKind.Sprite).WaitForCompletion();
        var atlas = loader.Load("ui/icons/atlas/iconskill", AssetKind.Any).WaitForCompletion();

        var found = Assert.IsType<Sprite>(sprite);
        Assert.Equal(new SpriteRect(0, 32, 32, 16), found.Rect);
        Assert.Same(found, Assert.IsType<SpriteAtlas>(atlas).GetSprite("Fire.png"));
    }

    /// <summary>
    /// Two loads need two releases. After the first release the asset is still held, after the
    /// second nothing is, and the next load makes a new instance.
    /// </summary>
    [Fact]
    public void Every_load_of_an_address_answers_the_same_asset_until_all_are_released()
    {
        var loader = NewLoader();
        var first = loader.Load("config/item", AssetKind.Text).WaitForCompletion()!;
        var second = loader.Load("config/item", AssetKind.Text).WaitForCompletion()!;

        Assert.Same(first, second);
        loader.Release(first);
        Assert.Equal(1, loader.HeldCount);
        loader.Release(second);
        Assert.Equal(0, loader.HeldCount);
        Assert.NotSame(first, loader.Load("config/item", AssetKind.Text).WaitForCompletion());
    }

    [Fact]
    public void Releasing_more_often_than_loading_warns_and_changes_nothing()
    {
        var loader = NewLoader();
        var asset = loader.Load("config/item", AssetKind.Text).WaitForCompletion()!;
        loader.Release(asset);
        // The capture starts after the matching release, so a warning found in it can only come
        // from the extra one. The held count must stay at 0 and not drop below it.
        using var log = new LogCapture();

        loader.Release(asset);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(0, loader.HeldCount);
    }

    /// <summary>
    /// Load has already queued a completion for a later frame when the wait finishes the operation.
    /// The two frames let that queued step run, and the callback count must still be 1, or callers
    /// would handle the same asset twice.
    /// </summary>
    [Fact]
    public void Waiting_completes_at_once_and_the_scheduled_completion_does_not_run_again()
    {
        var operation = NewLoader().Load("config/item", AssetKind.Text);
        int answers = 0;
        operation.OnCompleted(_ => answers++);

        operation.WaitForCompletion();
        _host.RunFrames(2);

        Assert.True(operation.IsDone);
        Assert.Equal(1, answers);
    }

    [Fact]
    public void A_template_is_instantiated_with_its_tree_and_destroyed_on_release()
    {
        var loader = NewLoader();
        var parent = new SceneObject("Parent");

        var operation = loader.Instantiate("ui/main/panel", parent.Transform);
        _host.Step(1f / 60f);
        var panel = Assert.IsType<SceneObject>(operation.Result);

        // The position in the file is local to the parent that was passed in, and an inactive
        // child such as Icon is still created and can be found by name.
        Assert.Same(parent.Transform, panel.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), panel.Transform.LocalPosition);
        Assert.Equal(2, panel.Transform.ChildCount);
        Assert.False(panel.Transform.Find("Icon")!.SceneObject.ActiveSelf);
        Assert.Equal(5, panel.Transform.Find("Label")!.SceneObject.Layer);

        // The instance is what the caller gives back, not the template it was made from. After one
        // more frame the object is destroyed and the loader holds nothing.
        loader.Release(panel);
        _host.Step(1f / 60f);
        Assert.True(panel.IsDestroyed);
        Assert.Equal(0, loader.HeldCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_next_callback_still_runs()
    {
        var operation = NewLoader().Load("config/item", AssetKind.Text);
        bool secondRan = false;
        // The throwing callback is attached first, so an exception that escaped would keep the
        // second one from running.
        operation.OnCompleted(_ => throw new InvalidOperationException("boom"));
        operation.OnCompleted(_ => secondRan = true);
        using var log = new LogCapture();

        _host.Step(1f / 60f);

        Assert.True(secondRan);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }
}
