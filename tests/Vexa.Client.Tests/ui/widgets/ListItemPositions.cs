using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>Where a recycled list placed an item, read the way the list writes it.</summary>
internal static class ListItemPositions
{
    /// <summary>The item's anchored position, or its local position when it has no rectangle.</summary>
    public static Vector3 ShownPosition(this Transform item) =>
        item.SceneObject.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.AnchoredPosition, item.LocalPosition.Z) : item.LocalPosition;
}
