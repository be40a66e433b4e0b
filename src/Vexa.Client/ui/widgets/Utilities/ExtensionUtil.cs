using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Small operations on UI components, grid layouts, paged lists and arrays, shared by widgets and script panels.</summary>
public static class ExtensionUtil
{
    /// <summary>The object's <typeparamref name="T"/>, added when it has none.</summary>
    public static T AddComp<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    public static T AddComp<T>(this Component component) where T : Component, new() => component.SceneObject.AddComp<T>();

    /// <summary>The first <typeparamref name="T"/> on the parent, grandparent and so on; the object itself is not searched.</summary>
    public static T? GetCompInParent<T>(this SceneObject sceneObject) where T : class
    {
        for (var above = sceneObject.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public static void TransReset(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The caret drawn by the field: its first child when that is named after the field with " Input Caret".</summary>
    public static InputCaret? Caret(this InputField field)
    {
        var transform = field.Transform;
        if (transform.ChildCount == 0)
        {
            return null;
        }
        var first = transform.GetChild(0).SceneObject;
        return first.Name == field.SceneObject.Name + " Input Caret" ? first.GetComponent<InputCaret>() : null;
    }

    /// <summary>Lets pointer input reach the element and what lies below it, or keeps it away.</summary>
    public static void SetMouseEnable(this Component component, bool enable)
    {
        var group = component.AddComp<CanvasGroup>();
        group.Interactable = enable;
        group.BlocksRaycasts = enable;
    }

    public static void SetAlpha(this Component component, float alpha) => component.AddComp<CanvasGroup>().Alpha = alpha;

    /// <summary>Fades every graphic of the element and below it to <paramref name="alpha"/> over <paramref name="seconds"/>.</summary>
    public static void CrossFadeAlpha(this Component? component, float alpha, float seconds, bool ignoreTimeScale)
    {
        if (component is null)
        {
            return;
        }
        byte target = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        foreach (var graphic in GraphicsBelow(component.SceneObject))
        {
            Tween.To(() => graphic.Color, c => graphic.Color = c, graphic.Color with { A = target }, seconds)
                .SetEase(Ease.Linear)
                .SetTarget(graphic)
                .SetUpdate(ignoreTimeScale ? TweenUpdateType.Unscaled : TweenUpdateType.Normal);
        }
    }

    /// <summary>Kept for callers that mark driven properties; the UI toolkit has no such marks.</summary>
    public static void AddDriven(this RectTransform rect, int drivenProperties)
    {
    }

    /// <summary>The height that <paramref name="count"/> cells take in the grid, top margin included.</summary>
    public static float GetHeight(this GridLayoutGroup? grid, int count)
    {
        if (grid is null || count < 1)
        {
            return 0f;
        }
        int rows = grid.ConstraintKind switch
        {
            GridLayoutGroup.Constraint.FixedColumnCount => CeilDiv(count, grid.ConstraintCount),
            GridLayoutGroup.Constraint.FixedRowCount => grid.ConstraintCount,
            _ => count,
        };
        return (grid.Spacing.Y + grid.CellSize.Y) * rows + grid.Padding.Top - grid.Spacing.Y;
    }

    /// <summary>The width that <paramref name="count"/> cells take in the grid, left margin included.</summary>
    public static float GetWidth(this GridLayoutGroup? grid, int count)
    {
        if (grid is null || count < 1)
        {
            return 0f;
        }
        int columns = grid.ConstraintKind switch
        {
            GridLayoutGroup.Constraint.FixedRowCount => CeilDiv(count, grid.ConstraintCount),
            GridLayoutGroup.Constraint.FixedColumnCount => grid.ConstraintCount,
            _ => count,
        };
        return (grid.Spacing.X + grid.CellSize.X) * columns + grid.Padding.Left - grid.Spacing.X;
    }

    /// <summary>The centre of cell <paramref name="index"/> from the grid's top-left corner (y grows upwards, so it is negative).</summary>
    public static Vector2 GetPosByIndex(this GridLayoutGroup? grid, int index)
    {
        if (grid is null)
        {
            return Vector2.Zero;
        }
        int n = Math.Max(1, grid.ConstraintCount);
        (int column, int row) = grid.ConstraintKind switch
        {
            GridLayoutGroup.Constraint.FixedColumnCount => (index % n, index / n),
            GridLayoutGroup.Constraint.FixedRowCount => (index / n, index % n),
            _ => (index, index),
        };
        float x = grid.Spacing.X * column + (column + 0.5f) * grid.CellSize.X + grid.Padding.Left;
        float y = -(grid.Spacing.Y * row + (row + 0.5f) * grid.CellSize.Y) - grid.Padding.Top;
        return new Vector2(x, y);
    }

    /// <summary>Pages of <paramref name="pageSize"/> the collection fills; at least one.</summary>
    public static int GetTotalPage<T>(this IReadOnlyCollection<T>? items, int pageSize)
    {
        if (items is null || pageSize < 1)
        {
            return 1;
        }
        return Math.Max(1, CeilDiv(items.Count, pageSize));
    }

    /// <summary>The page numbered from 1; page 0 is the first page too.</summary>
    public static List<T?> GetPageList<T>(this IReadOnlyList<T> items, int page, int pageSize, bool autoAdd) where T : class =>
        items.GetPageListByIndex((Math.Max(page, 1) - 1) * pageSize, pageSize, autoAdd);

    /// <summary>
    /// <paramref name="pageSize"/> entries from <paramref name="index"/> on, empty entries filling a short page; without
    /// <paramref name="autoAdd"/> a page running past the end is moved back to the last full page.
    /// </summary>
    public static List<T?> GetPageListByIndex<T>(this IReadOnlyList<T> items, int index, int pageSize, bool autoAdd) where T : class
    {
        int count = items.Count;
        if (!autoAdd && count >= pageSize && count < index + pageSize)
        {
            index = count - pageSize;
        }
        var page = new List<T?>(Math.Max(0, pageSize));
        for (int i = Math.Max(0, index); i < count && page.Count < pageSize; i++)
        {
            page.Add(items[i]);
        }
        while (page.Count < pageSize)
        {
            page.Add(null);
        }
        return page;
    }

    public static T[] Add<T>(this T[] array, T item)
    {
        var grown = new T[array.Length + 1];
        array.CopyTo(grown, 0);
        grown[^1] = item;
        return grown;
    }

    public static T[] AddRange<T>(this T[] array, T[] more)
    {
        var grown = new T[array.Length + more.Length];
        array.CopyTo(grown, 0);
        more.CopyTo(grown, array.Length);
        return grown;
    }

    /// <summary>The array grown by one with <paramref name="item"/> first.</summary>
    public static T[] Shift<T>(this T[] array, T item)
    {
        var grown = new T[array.Length + 1];
        array.CopyTo(grown, 1);
        grown[0] = item;
        return grown;
    }

    internal static IEnumerable<Graphic> GraphicsBelow(SceneObject root)
    {
        foreach (var graphic in root.GetComponents<Graphic>())
        {
            yield return graphic;
        }
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (var graphic in GraphicsBelow(root.Transform.GetChild(i).SceneObject))
            {
                yield return graphic;
            }
        }
    }

    private static int CeilDiv(int count, int n) => n < 1 ? count : (count + n - 1) / n;
}
