/*
 * Checks that templates, whether read from content files or built in code, become scene objects
 * with the listed components and settings. The file-based cases write JSON into a temporary
 * folder, load it by address through Instantiate and inspect the resulting object, while the last
 * case builds a Template directly. Broken entries must leave a warning without stopping the rest
 * of the object. Host and folder live for one case, since xUnit makes a new instance of the class
 * for each.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Assets;

public sealed class TemplateComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Burst holds valid settings and one child. Odd holds an unknown type, a class not open to
    /// templates, and a width given as text where a number belongs.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .With("Effects/Burst.template", """
            {
              "name": "Burst",
              "components": [
                { "type": "ParticleSystem", "settings": { "duration": 0.5, "loop": false, "burst": 12, "startColor": [250, 40, 20], "startSize": 0.3 } },
                { "type": "ParticleSystemRenderer" },
                { "type": "ChildCounter" }
              ],
              "children": [ { "name": "Spark", "components": [ { "type": "ParticleSystem" } ] } ]
            }
            """)
        .With("Effects/Odd.template", """
            { "name": "Odd", "components": [ { "type": "NoSuchThing" }, { "type": "Probe" }, { "type": "LineRenderer", "settings": { "width": "wide" } } ] }
            """);

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_content_template_carries_its_components_with_their_settings()
    {
        var root = Instantiate("effects/burst");

        var system = root.GetComponent<ParticleSystem>()!;
        Assert.Equal((0.5f, false, 12, 0.3f), (system.Duration, system.Loop, system.Burst, system.StartSize));
        // The content gives only three colour channels, so the alpha of 255 has to be filled in
        // when the settings are read.
        Assert.Equal(new Color32(250, 40, 20, 255), system.StartColor);
        Assert.NotNull(root.GetComponent<ParticleSystemRenderer>());
        Assert.NotNull(root.Transform.Find("Spark")!.SceneObject.GetComponent<ParticleSystem>());
    }

    [Fact]
    public void Components_are_created_only_once_the_whole_tree_is_built()
    {
        var root = Instantiate("effects/burst");

        // Spark is the one child. A creation hook run before the children were attached would have
        // counted 0.
        Assert.Equal(1, root.GetComponent<ChildCounter>()!.ChildrenAtCreation);
    }

    [Fact]
    public void An_unknown_name_a_class_not_marked_for_templates_and_bad_settings_are_logged_and_skipped()
    {
        using var log = new LogCapture();

        var root = Instantiate("effects/odd");

        Assert.Null(root.GetComponent<Probe>());
        // The text width cannot be read, so the component is still added and has a width of 0.1.
        Assert.Equal(0.1f, root.GetComponent<LineRenderer>()!.Width);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains(warnings, w => w.Contains("'NoSuchThing'"));
        Assert.Contains(warnings, w => w.Contains("'Probe'"));
        Assert.Contains(warnings, w => w.Contains("Settings of 'LineRenderer'"));
    }

    [Theory]
    [InlineData("""{ "weight": "heavy" }""")]
    [InlineData("""{ "components": [ null ] }""")]
    [InlineData("""{ "components": { "type": "Bloom" } }""")]
    public void Settings_of_the_wrong_kind_are_logged_and_skipped_and_the_object_is_still_made(string settings)
    {
        // The doubled dollar sign makes the double braces the interpolation, so the single braces
        // stay literal JSON.
        _content.With("Effects/Mist.template", $$"""{ "name": "Mist", "components": [ { "type": "Volume", "settings": {{settings}} } ] }""");
        using var log = new LogCapture();

        var root = Instantiate("effects/mist");

        Assert.NotNull(root.GetComponent<Volume>());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Settings of 'Volume'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_built_in_code_takes_settings_as_content_would_give_them()
    {
        // The settings are a typed object instead of JSON here, and no content loader takes part.
        var template = new Template("effects/ring", new TemplateNode
        {
            Name = "Ring",
            Components = [TemplateComponent.Of("LineRenderer", new LineSettings { Color = new Color32(1, 2, 3, 4), Loop = true, Points = [Vector3.UnitX, Vector3.UnitZ] })],
        });

        var line = template.Instantiate().GetComponent<LineRenderer>()!;

        Assert.Equal((new Color32(1, 2, 3, 4), true), (line.Color, line.Loop));
        Assert.Equal([Vector3.UnitX, Vector3.UnitZ], line.Points);
    }

    /// <summary>
    /// Waits for the load to finish and fails unless the result is a SceneObject. Addresses are
    /// lower case without an extension, such as effects/burst for Effects/Burst.template, so the
    /// loader has to bridge that difference.
    /// </summary>
    private SceneObject Instantiate(string address) =>
        Assert.IsType<SceneObject>(new ContentAssetLoader(_content.Root).Instantiate(address).WaitForCompletion());
}

/// <summary>Counts its object's children when it is created.</summary>
[TemplateComponent]
public sealed class ChildCounter : Component
{
    /// <summary>
    /// Starts at -1 so that a hook that never ran can be told from one that saw no children.
    /// </summary>
    public int ChildrenAtCreation { get; private set; } = -1;

    protected override void OnCreate() => ChildrenAtCreation = Transform.ChildCount;
}
