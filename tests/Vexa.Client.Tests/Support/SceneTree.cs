using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>Builds the object trees that components find their parts in, by path below a root.</summary>
internal static class SceneTree
{
    /// <summary>The object at the path below the root ("a/b/c"), made with any missing objects on the way.</summary>
    public static SceneObject Node(Transform root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/'))
        {
            var next = at.Find(name);
            if (next is null)
            {
                var made = new SceneObject(name);
                made.Transform.SetParent(at);
                next = made.Transform;
            }
            at = next;
        }
        return at.SceneObject;
    }
}
