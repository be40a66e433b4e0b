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
    /// component is made first, then the components' members are set (so they may refer to any object of the copy),
    /// and only then is the copy switched on, so components are created with their members in place. A component
    /// class that does not exist is logged and left out.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var pending = new List<(Component Component, JsonElement Fields, string Path)>();
        SceneObject root = Build(Root, null, string.Empty, pending);
        var reader = new ComponentFieldReader(path => path.Length == 0 ? root : root.Transform.Find(path)?.SceneObject, Address);
        foreach (var (component, fields, path) in pending)
        {
            reader.Apply(component, fields, path);
        }

        root.Transform.SetParent(parent, keepWorld: false);
        Place(root, Root);
        root.SetActive(Root.Active);
        return root;
    }

    private SceneObject Build(TemplateNode node, Transform? parent, string path, List<(Component, JsonElement, string)> pending)
    {
        var created = new SceneObject(node.Name) { Layer = node.Layer };
        created.SetActive(false);
        if (node.Tag is not null)
        {
            created.Tag = node.Tag;
        }
        if (parent is not null)
        {
            created.Transform.SetParent(parent, keepWorld: false);
            Place(created, node);
        }

        if (node.Rect is { } rect)
        {
            rect.ApplyTo(created.AddComponent<RectTransform>());
        }
        foreach (var spec in node.Components)
        {
            if (LayoutComponentTypes.Find(spec.Type) is not { } type)
            {
                PlatformLog.Warning($"Template '{Address}', object \"{path}\": no component class \"{spec.Type}\"; left out.");
                continue;
            }
            var component = type == typeof(RectTransform) ? created.GetComponent<RectTransform>() ?? created.AddComponent<RectTransform>() : (Component)Activator.CreateInstance(type)!;
            if (!component.IsAttached)
            {
                created.Add(component);
            }
            pending.Add((component, spec.Fields, path));
        }

        foreach (var child in node.Children)
        {
            Build(child, created.Transform, path.Length == 0 ? child.Name : path + "/" + child.Name, pending);
        }
        if (parent is not null)
        {
            created.SetActive(node.Active);
        }
        return created;
    }

    private static void Place(SceneObject created, TemplateNode node)
    {
        created.Transform.LocalPosition = node.Position;
        created.Transform.LocalEulerAngles = node.Rotation;
        created.Transform.LocalScale = node.Scale;
    }
}
