/*
 * Loads a JSON layout from a folder the manifest lists under layouts and checks the scene tree
 * made from it: rectangles, components, member values and references between objects. The
 * constructor fixes the screen size, writes the atlas texture and installs a loader over the
 * temporary folder, which the tests reach through AssetLoaders.Current. Loader and screen size are
 * static, so Dispose has to put both back. The probe component at the end shows whether members
 * are set before creation.
 */
using System.Drawing;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Assets;

[TemplateComponent]
public sealed class LayoutTemplateTests : IDisposable
{
    /// <summary>
    /// Two entries have no match and must only cause warnings while the rest is built: the
    /// component type Nothing and the Image member type2. Colours appear both as hex text and as
    /// lists of numbers. The button points at a label that comes later in the text than the button
    /// itself.
    /// </summary>
    private const string Layout = """
        {
          "name": "Panel",
          "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
          "components": [ { "type": "CanvasGroup", "alpha": 0.5 } ],
          "children": [
            {
              "name": "Icon",
              "rect": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "anchoredPosition": [10, -10], "sizeDelta": [32, 16] },
              "components": [ { "type": "Image", "sprite": "UI/Atlas/Common[gem]", "color": "#FF8000", "fillAmount": 0.5, "type2": 1 } ]
            },
            {
              "name": "Ok",
              "rotation": [0, 0, 90],
              "rect": { "offsetMin": [20, 20], "offsetMax": [-20, -20], "anchorMin": [0, 0], "anchorMax": [1, 0] },
              "components": [
                { "type": "Image", "color": [0, 0, 255, 128] },
                { "type": "Button", "targetGraphic": "Ok/Label", "normalColor": "#EEEEEE" },
                { "type": "Nothing" }
              ],
              "children": [ { "name": "Label", "rect": {}, "components": [ { "type": "Label", "value": "确定", "alignment": "MiddleCenter", "fontSize": 30 } ] } ]
            }
          ]
        }
        """;

    private readonly HeadlessHost _host = new();
    private readonly TempContent _content = new TempContent()
        .With("manifest.json", """{ "layouts": ["UI"] }""")
        .With("UI/Demo/Template/Panel.json", Layout)
        .With("UI/Atlas/Common.atlas", """{ "sprites": { "gem": [64, 0, 32, 16], "coin": [0, 0, 16, 16] } }""")
        .With("Config/Plain.json", """{ "name": "not a layout" }""");

    public LayoutTemplateTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        // The texture measures 128 by 64, so the gem rectangle, which ends at x 96 and y 16, lies
        // inside it.
        File.WriteAllBytes(Path.Combine(_content.Root, "UI/Atlas/Common.png"), new Texture2D(128, 64).EncodeToPNG());
        AssetLoaders.Current = new ContentAssetLoader(_content.Root);
    }

    public void Dispose()
    {
        AssetLoaders.Reset();
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_layout_file_makes_the_tree_with_its_rectangles_components_and_members()
    {
        using var log = new LogCapture();
        var canvas = UI.UiTree.Canvas();
        var template = Assert.IsType<Template>(AssetLoaders.Current.Load("ui/demo/template/panel", AssetKind.Template).WaitForCompletion());

        SceneObject panel = template.Instantiate(canvas.Transform);

        Assert.Equal(0.5f, panel.GetComponent<CanvasGroup>()!.Alpha);
        var icon = panel.Transform.Find("Icon")!.SceneObject;
        // The panel fills the 800 by 600 canvas and y grows upwards. The icon's anchor is the top
        // left corner at (0, 600), and the offset (10, -10) moves its top left pivot to (10, 590).
        // With a height of 16 the lower edge is at 574.
        Assert.Equal(new RectangleF(10, 574, 32, 16), icon.GetComponent<RectTransform>()!.CanvasRect);
        var image = icon.GetComponent<Image>()!;
        // The hex text has no alpha digits, which gives an alpha of 255.
        Assert.Equal(new Color32(255, 128, 0, 255), image.Color);
        Assert.Equal(0.5f, image.FillAmount);
        Assert.Equal(new SpriteRect(64, 0, 32, 16), image.Sprite!.Rect);
        Assert.Equal((128, 64), (image.Sprite.Texture!.Width, image.Sprite.Texture.Height));

        var ok = panel.Transform.Find("Ok")!.SceneObject;
        Assert.Equal(90f, ok.GetComponent<RectTransform>()!.Rotation, 3);
        var button = ok.GetComponent<Button>()!;
        // The path Ok/Label is followed from the root of the layout, not from the button's own
        // object, which is Ok.
        Assert.Same(ok.Transform.Find("Label")!.SceneObject.GetComponent<Label>(), button.TargetGraphic);
        Assert.Equal(new Color32(238, 238, 238, 255), button.NormalColor);
        Assert.Equal(new Color32(0, 0, 255, 128), ok.GetComponent<Image>()!.Color);
        Assert.Equal("确定", ok.GetComponentInChildren<Label>()!.Value);
        Assert.Equal(TextAnchor.MiddleCenter, ok.GetComponentInChildren<Label>()!.Alignment);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Nothing'", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Image.type2", StringComparison.Ordinal));
    }

    /// <summary>
    /// The probe copies its setting when OnCreate runs. Were the component created before its
    /// members were set, it would have seen "default" instead of the text from the spec.
    /// </summary>
    [Fact]
    public void Components_are_created_only_once_their_members_are_set()
    {
        var template = new Template("t", new TemplateNode
        {
            Name = "root",
            Components = [Spec("""{ "type": "CreationProbe", "setting": "from the file" }""")],
        });

        var made = template.Instantiate();

        Assert.Equal("from the file", made.GetComponent<CreationProbe>()!.SeenAtCreation);
    }

    /// <summary>
    /// With the kind Any the loader chooses the type itself. Both files end in .json, but only the
    /// one under UI is in a folder the manifest lists for layouts, so only that one becomes a
    /// template.
    /// </summary>
    [Fact]
    public void Json_files_outside_the_layout_folders_stay_texts()
    {
        Assert.IsType<TextAsset>(AssetLoaders.Current.Load("config/plain", AssetKind.Any).WaitForCompletion());
        Assert.IsType<Template>(AssetLoaders.Current.Load("ui/demo/template/panel", AssetKind.Any).WaitForCompletion());
        Assert.False(AssetLoaders.Current.Exists("ui/atlas/common.png"));
    }

    /// <summary>
    /// Parses a component entry in the shape a layout file uses, so a test can build a template
    /// without a file.
    /// </summary>
    private static TemplateComponent Spec(string json) => System.Text.Json.JsonSerializer.Deserialize<TemplateComponent>(json)!;
}

/// <summary>Remembers the value its member had when the component was created.</summary>
[TemplateComponent]
public sealed class CreationProbe : Component
{
    public string Setting { get; set; } = "default";

    public string? SeenAtCreation { get; private set; }

    protected override void OnCreate() => SeenAtCreation = Setting;
}
