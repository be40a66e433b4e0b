namespace Vexa.Engine;

/// <summary>Moves one entry of a sibling list to a new place, clamped to the list.</summary>
internal static class SiblingOrder
{
    public static void Move<T>(List<T> siblings, T item, int index) where T : class
    {
        var current = siblings.IndexOf(item);
        if (current < 0)
        {
            return;
        }

        siblings.RemoveAt(current);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), item);
    }
}
