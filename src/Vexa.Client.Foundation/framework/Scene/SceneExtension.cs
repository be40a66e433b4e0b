using Vexa.Engine;

namespace SGF.Utlis;

public static class SceneExtension
{
    /// <summary>
    /// A descendant by name: each level first tries a direct lookup, then searches each child's
    /// subtree in sibling order, so a direct child wins over a deeper match found earlier.
    /// </summary>
    public static Transform? FindFunc(this Transform parent, string targetName)
    {
        Transform? direct = parent.Find(targetName);
        if (direct != null)
        {
            return direct;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform? found = parent.GetChild(i).FindFunc(targetName);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public static T? FindFunc<T>(this Transform parent, string targetName) where T : class
        => parent.FindFunc(targetName)?.SceneObject.GetComponent<T>();
}
