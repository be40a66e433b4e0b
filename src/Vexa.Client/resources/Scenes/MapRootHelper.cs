using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Resources;

/// <summary>
/// The component on the root object of a map scene: it resets the map's object roots when it is created and
/// loads the map's shared collider objects under its dynamic-collider root.
/// </summary>
public sealed class MapRootHelper : Component
{
    public const string MapPath = "maps/commoncollider/";

    /// <summary>The map-root component created last.</summary>
    public static MapRootHelper? MRH { get; private set; }

    /// <summary>The parent of the loaded collider objects: "RomoteEnityPools/DynamicRoot", when the map has it.</summary>
    public Transform? DynamicColliderRoot { get; set; }

    /// <summary>Loads the collider template of a name and shows an instance under the dynamic-collider root.</summary>
    public void ShowHideCollider(string colliderName, bool setActive)
    {
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(MapPath + colliderName, template =>
        {
            if (template is null || IsDestroyed)
            {
                return;
            }

            var instance = template.Instantiate(DynamicColliderRoot);
            instance.SetActive(true);
        });
    }

    /// <summary>Destroys the loaded collider objects at once, from the last to the first.</summary>
    public void ClearDynamicCollider()
    {
        if (DynamicColliderRoot is not { } root)
        {
            return;
        }

        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(root.GetChild(i).SceneObject);
        }
    }

    protected override void OnCreate()
    {
        MRH = this;
        if (Transform.Find("RomoteEnityPools") is not { } pools)
        {
            return;
        }

        Reset(pools);
        DynamicColliderRoot = pools.Find("DynamicRoot");
        if (DynamicColliderRoot is not null)
        {
            Reset(DynamicColliderRoot);
        }

        if (pools.Find("StaticRoot") is { } staticRoot)
        {
            Reset(staticRoot);
        }
    }

    protected override void OnDestroy()
    {
        if (MRH == this)
        {
            MRH = null;
        }
    }

    private static void Reset(Transform transform)
    {
        transform.Position = System.Numerics.Vector3.Zero;
        transform.Rotation = System.Numerics.Quaternion.Identity;
        transform.LocalScale = System.Numerics.Vector3.One;
    }
}
