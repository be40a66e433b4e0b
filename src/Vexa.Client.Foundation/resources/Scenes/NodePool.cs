using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Parks plain scene objects used as effect anchors: a parked object is deactivated and hangs under the pool's
/// parking object for its type ("NodePool_" + type name, below the entity root's lasting root), and only objects
/// put with their stack flag are handed out again.
/// </summary>
public static class NodePool
{
    /// <summary>The kinds of parked plain nodes.</summary>
    public enum NodePoolType
    {
        FxRoot = 0,
        Fx = 1,
    }

    private static readonly Dictionary<NodePoolType, Stack<SceneObject>> m_StackDic = [];
    private static readonly Dictionary<NodePoolType, Transform> Parents = [];

    /// <summary>An idle node of the pool, activated, or a new one.</summary>
    public static SceneObject Get(NodePoolType type)
    {
        var stack = GetStack(type);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (!node.IsDestroyed)
            {
                node.SetActive(true);
                return node;
            }
        }
        return new SceneObject("NodePool_" + type + "_Node");
    }

    public static void Put(Transform? transform, NodePoolType type, bool putStack = true) => Put(transform?.SceneObject, type, putStack);

    /// <summary>Deactivates the object and parks it under its type's parking object; it is kept for reuse only when <paramref name="putStack"/>.</summary>
    public static void Put(SceneObject? node, NodePoolType type, bool putStack = true)
    {
        if (node is null || node.IsDestroyed)
        {
            return;
        }

        node.SetActive(false);
        node.Transform.SetParent(GetNodePoolParent(type));
        if (putStack)
        {
            GetStack(type).Push(node);
        }
    }

    public static Stack<SceneObject> GetStack(NodePoolType type)
    {
        if (!m_StackDic.TryGetValue(type, out var stack))
        {
            m_StackDic[type] = stack = new Stack<SceneObject>();
        }

        return stack;
    }

    /// <summary>
    /// The parking object of the type: the child of that name under the entity root's lasting root, made there when
    /// missing (at the top level without a lasting root).
    /// </summary>
    public static Transform GetNodePoolParent(NodePoolType type)
    {
        string name = "NodePool_" + type;
        Transform? root = EntityRoot.Instance.DotRemoveRoot?.Transform;
        if (root?.Find(name) is { } parked)
        {
            return parked;
        }
        if (root is null && Parents.TryGetValue(type, out var loose) && !loose.SceneObject.IsDestroyed)
        {
            return loose;
        }
        var created = new SceneObject(name);
        created.Transform.SetParent(root);
        created.KeepAcrossSceneLoads();
        Parents[type] = created.Transform;
        return created.Transform;
    }
}
