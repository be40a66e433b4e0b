using Vexa.Client.UI;
using Vexa.Engine;

namespace VexaProject.UI.Login;

/// <summary>
/// Finds the parts of a login panel or entry by their path in its layout. Entries are copied from templates and a copy's
/// component fields would still point into the template, so each entry looks its parts up in its own tree.
/// </summary>
public static class LoginParts
{
    public static T? Find<T>(Transform root, string path) where T : class => root.Find(path)?.SceneObject.GetComponent<T>();

    public static void SetText(Transform root, string path, string? text)
    {
        if (Find<Label>(root, path) is { } label)
        {
            label.Value = text ?? string.Empty;
        }
    }

    public static void SetActive(Transform root, string path, bool active) => root.Find(path)?.SceneObject.SetActive(active);

    /// <summary>Shows an entry's selected look ("Selected") or its unselected one ("Normal").</summary>
    public static void ShowLook(Transform entry, bool selected)
    {
        SetActive(entry, "Selected", selected);
        SetActive(entry, "Normal", !selected);
    }

    /// <summary>Gives the button at the path its click; null when the layout has no button there.</summary>
    public static JButton? Bind(Transform root, string path, Action<object> click)
    {
        var button = Find<JButton>(root, path);
        if (button is not null)
        {
            button.OnClick = click;
        }

        return button;
    }

    /// <summary>Makes the child at a position of a list's content: the one there, or a new copy of the template.</summary>
    public static SceneObject EntryAt(Transform content, SceneObject template, int index)
    {
        if (index < content.ChildCount)
        {
            return content.GetChild(index).SceneObject;
        }

        var entry = SceneObject.Instantiate(template, content);
        entry.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        entry.Transform.LocalScale = System.Numerics.Vector3.One;
        return entry;
    }

    /// <summary>Sets the sprite when it arrived and its image still exists.</summary>
    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is { IsDestroyed: false } && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }
}
