using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Assets;

public sealed class TemplateComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();

    public TemplateComponentTests() => ComponentTypes.Register<ChildCounter>("TestChildCounter");

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Named_components_are_attached_and_created_only_once_the_whole_tree_exists()
    {
        using var content = new TempContent().With("Roles/Hero.template", """
            { "name": "Hero", "components": ["TestChildCounter"],
              "children": [ { "name": "ModelOffset", "position": [0, 1, 0] }, { "name": "Shadow", "active": false } ] }
            """);
        var loader = new ContentAssetLoader(content.Root, post: _ => { });

        var hero = (SceneObject)loader.Instantiate("roles/hero").WaitForCompletion()!;

        var counter = hero.GetComponent<ChildCounter>();
        Assert.NotNull(counter);
        Assert.Equal(2, counter.ChildrenAtCreation);
        Assert.True(hero.ActiveSelf);
        Assert.False(hero.Transform.Find("Shadow")!.SceneObject.ActiveSelf);
        Assert.Equal(1f, hero.Transform.Find("ModelOffset")!.LocalPosition.Y);
    }

    [Fact]
    public void A_component_name_nobody_registered_is_logged_and_the_object_is_made_without_it()
    {
        var template = new Template("roles/odd", new TemplateNode { Name = "Odd", Components = ["NoSuchComponent", "TestChildCounter"] });

        var made = template.Instantiate();

        Assert.NotNull(made.GetComponent<ChildCounter>());
        Assert.Single(made.GetComponents<Component>());
        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("'NoSuchComponent'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_inactive_template_root_keeps_its_components_uncreated_until_it_is_switched_on()
    {
        var template = new Template("roles/off", new TemplateNode { Name = "Off", Active = false, Components = ["TestChildCounter"] });

        var made = template.Instantiate();
        var counter = made.GetComponent<ChildCounter>()!;
        Assert.Equal(-1, counter.ChildrenAtCreation);

        made.SetActive(true);
        Assert.Equal(0, counter.ChildrenAtCreation);
    }

    /// <summary>Records how many children its object had when it was created.</summary>
    private sealed class ChildCounter : Component
    {
        public int ChildrenAtCreation { get; private set; } = -1;

        protected override void OnCreate() => ChildrenAtCreation = Transform.ChildCount;
    }
}
