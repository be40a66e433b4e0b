using System.Text.Json;

namespace Vexa.Engine;

/// <summary>A loadable object tree from which live scene objects are made.</summary>
public sealed class Template : Asset
{
    public Template(string address, TemplateNode root)
        : base(address) => Root = root;

    public TemplateNode Root { get; }

    /// <summary>
    /// Makes a live copy of the tree, placed locally under <paramref name="parent"/> when given. Every object and
    /// component is made first (components that read settings take them then), then the components' members are set
    /// (so they may refer to any object of the copy), and only then is the copy switched on, so components are created
    /// with their members in place and can find each other.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var pending = new List<(Component Component, JsonElement Members, string Path)>();
        SceneObject root = Build(Root, parent, string.Empty, pending);
        var reader = new ComponentFieldReader(path => path.Length == 0 ? root : root.Transform.Find(path)?.SceneObject, Address);
        foreach (var (component, members, path) in pending)
        {
            reader.Apply(component, members, path);
        }
        root.SetActive(Root.Active);
        return root;
    }

    private static SceneObject Build(TemplateNode node, Transform? parent, string path, List<(Component, JsonElement, string)> pending)
    {
        var created = new SceneObject(node.Name) { Layer = node.Layer };
        created.SetActive(false);
        if (node.Tag is not null)
        {
            created.Tag = node.Tag;
        }
        created.Transform.SetParent(parent, keepWorld: false);
        created.Transform.LocalPosition = node.Position;
        created.Transform.LocalEulerAngles = node.Rotation;
        created.Transform.LocalScale = node.Scale;
        if (node.Rect is { } rect)
        {
            rect.ApplyTo(created.AddComponent<RectTransform>());
        }
        foreach (var entry in node.Components)
        {
            if (TemplateComponentTypes.Add(created, entry) is { } component && entry.Members is { } members)
            {
                pending.Add((component, members, path));
            }
        }
        foreach (var child in node.Children)
        {
            Build(child, created.Transform, path.Length == 0 ? child.Name : path + "/" + child.Name, pending);
        }

        // The root is switched on last, once every member of the copy is set.
        if (path.Length > 0)
        {
            created.SetActive(node.Active);
        }
        return created;
    }
}
