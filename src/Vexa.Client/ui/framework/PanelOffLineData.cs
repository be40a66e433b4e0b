using SGF;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace VexaProject.OffLine;

/// <summary>
/// Every node of a panel template by its path below the panel, stored when the template is prepared, and the panel's
/// registration with the UI service under a short name (<see cref="SPECIALNAME"/>, or the last segment of its object's
/// name without "(Clone)"), so that other code can address a node as short name, "/" and the node's path.
/// </summary>
[TemplateComponent]
public sealed class PanelOffLineData : Component
{
    /// <summary>The nodes by path below the panel (in a layout: path → path, or filled by <see cref="GenerateNodesData"/>).</summary>
    public Dictionary<string, Transform?> BindButtonPos { get; set; } = new(StringComparer.Ordinal);

    public string SPECIALNAME { get; set; } = string.Empty;

    /// <summary>The step of template preparation: stores every node below the panel under its path.</summary>
    public void GenerateNodesData()
    {
        BindButtonPos.Clear();
        UpdateNodesData(Transform, string.Empty);
    }

    public void UpdateNodesData(Transform parent, string path)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            string key = path.Length == 0 ? child.SceneObject.Name : path + "/" + child.SceneObject.Name;
            BindButtonPos[key] = child;
            UpdateNodesData(child, key);
        }
    }

    /// <summary>The stored node of the path, else the node at the path below the panel (then stored); null when there is none.</summary>
    public Transform? GetNewRectAndCacheInMemory(string path)
    {
        if (BindButtonPos.TryGetValue(path, out var stored) && stored is not null)
        {
            return stored;
        }
        Transform? found = Transform.Find(path);
        if (found is not null)
        {
            BindButtonPos[path] = found;
        }
        return found;
    }

    /// <summary>Stores a node under its path below the nearest panel above it that carries offline data.</summary>
    public void DynamicNewButton(Transform transform)
    {
        var names = new List<string>();
        Transform? at = transform;
        while (at is not null && at.SceneObject.GetComponent<PanelOffLineData>() is null)
        {
            names.Add(at.SceneObject.Name);
            at = at.Parent;
        }
        if (at is null || at == transform)
        {
            return;
        }
        names.Reverse();
        string path = string.Join("/", names);
        Debuger.Log("Button path: " + path);
        BindButtonPos.TryAdd(path, transform);
    }

    public void DynamicNewButton(string path, Transform transform)
    {
        if (!string.IsNullOrEmpty(path))
        {
            BindButtonPos.TryAdd(path, transform);
        }
    }

    public Transform? GetTransformByKey(string key) => BindButtonPos.GetValueOrDefault(key);

    /// <summary>The short name the panel is registered under.</summary>
    public string Key => SPECIALNAME.Length > 0 ? SPECIALNAME : LastSegment(SceneObject.Name).Replace("(Clone)", string.Empty, StringComparison.Ordinal);

    /// <inheritdoc />
    protected override void OnCreate() => UIManager.Instance.PlaneSingleNameTrans[Key] = Transform;

    /// <inheritdoc />
    protected override void OnEnable() =>
        GlobalEvent.OnOpenUI.Invoke(SPECIALNAME.Length > 0 ? SPECIALNAME : LastSegment(SceneObject.Name));

    private static string LastSegment(string name) => name[(name.LastIndexOf('/') + 1)..];
}
