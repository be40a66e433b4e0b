namespace Vexa.Engine;

/// <summary>A loadable object tree from which live scene objects are made.</summary>
public sealed class Template : Asset
{
    public Template(string address, TemplateNode root)
        : base(address) => Root = root;

    public TemplateNode Root { get; }

    /// <summary>
    /// Makes a live copy of the tree, placed locally under <paramref name="parent"/> when given. The copy is built
    /// switched off, so its components are created only once every object of the tree and its components exist.
    /// A component name that no class is registered under is logged and left out.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var root = Build(Root, parent);
        root.SetActive(Root.Active);
        return root;
    }

    private SceneObject Build(TemplateNode node, Transform? parent)
    {
        var created = new SceneObject(node.Name) { Layer = node.Layer };
        created.SetActive(false);
        if (node.Tag is not null)
            created.Tag = node.Tag;
        created.Transform.SetParent(parent, keepWorld: false);
        created.Transform.LocalPosition = node.Position;
        created.Transform.LocalScale = node.Scale;
        foreach (var name in node.Components)
        {
            if (ComponentTypes.Create(name) is { } component)
                created.Add(component);
            else
                PlatformLog.Warning($"Template '{Address}': object '{node.Name}' names the component '{name}', which no class is registered under.");
        }
        foreach (var child in node.Children)
            Build(child, created.Transform).SetActive(child.Active);
        return created;
    }
}
