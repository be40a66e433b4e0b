namespace Vexa.Engine;

/// <summary>A loadable object tree from which live scene objects are made.</summary>
public sealed class Template : Asset
{
    public Template(string address, TemplateNode root)
        : base(address) => Root = root;

    public TemplateNode Root { get; }

    /// <summary>
    /// Makes a live copy of the tree, placed locally under <paramref name="parent"/> when given. Its components are
    /// created only once the whole tree is built, so each can find the others.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null) => Build(Root, parent);

    private static SceneObject Build(TemplateNode node, Transform? parent)
    {
        var created = new SceneObject(node.Name) { Layer = node.Layer };
        created.SetActive(false);
        if (node.Tag is not null)
            created.Tag = node.Tag;
        created.Transform.SetParent(parent, keepWorld: false);
        created.Transform.LocalPosition = node.Position;
        created.Transform.LocalScale = node.Scale;
        foreach (var component in node.Components)
            TemplateComponentTypes.Add(created, component);
        foreach (var child in node.Children)
            Build(child, created.Transform);
        created.SetActive(node.Active);
        return created;
    }
}
