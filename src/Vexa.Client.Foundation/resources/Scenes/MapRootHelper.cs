using System.Numerics;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Resources;

/// <summary>
/// The component on the root object of a map scene: it resets the map's object roots, applies the machine quality
/// level to the map's lights and post-processing volumes, and loads the map's shared collider objects.
/// </summary>
[TemplateComponent]
public sealed class MapRootHelper : Component
{
    /// <summary>Name part of the root objects that carry the map's instanced tree renderer.</summary>
    public const string InstancedTreesObjectName = "InstancedTrees";

    /// <summary>The map-root component made last.</summary>
    public static MapRootHelper? MRH;

    public Vector2 MapSize;

    public float MimiMapScale = 1f;

    public List<Volume> volumes = [];

    public InstancedTreeRenderer? InstancedTrees;

    public List<Light> lights = [];

    /// <summary>The map's ground, set on the map object; ground heights are sampled from it.</summary>
    public Terrain? terrain;

    /// <summary>The map's character lighting, set on the map object; switched off while a full-screen model view shows.</summary>
    public CharAdditionLightController? charAdditionLightController;

    /// <summary>The footstep surface of the map where no surface trigger says otherwise; null for none.</summary>
    public AudioSwitch? @switch;

    /// <summary>Folder of the shared collider templates.</summary>
    public string MapPath = "maps/commoncollider/";

    /// <summary>The resource service the colliders load through.</summary>
    internal Func<ResourceFormalManager> Resources = () => ResourceFormalManager.Instance;

    /// <summary>Parent of the map's loaded collider objects.</summary>
    public Transform? DynamicColliderRoot { get; set; }

    /// <summary>Applies the current machine quality level to the active lights and volumes of the map.</summary>
    public void RefleshVolume()
    {
        var level = GameConfig.MachineQualityLevel;
        if (!Enum.IsDefined(level))
        {
            return;
        }

        var shadows = level == MachineQualityLevel.LowestLevel ? LightShadows.None : LightShadows.Soft;
        bool volumeOn = level is MachineQualityLevel.TopLevel or MachineQualityLevel.MiddleLevel or MachineQualityLevel.TopestLevel;
        bool depthOfField = level is MachineQualityLevel.TopLevel or MachineQualityLevel.TopestLevel;
        foreach (var light in lights)
        {
            if (light is { IsDestroyed: false } && light.SceneObject.ActiveInHierarchy)
            {
                light.Shadows = shadows;
            }
        }
        foreach (var volume in volumes)
        {
            if (volume is not { IsDestroyed: false } || !volume.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            volume.Enabled = volumeOn;
            if (volume.Profile is { } profile && profile.TryGet<DepthOfField>(out var dof))
            {
                dof.Active = depthOfField;
            }

            if (InstancedTrees is { IsDestroyed: false })
            {
                InstancedTrees.Enabled = false;
            }
        }
    }

    /// <summary>Loads the collider template of that name and shows a copy under <see cref="DynamicColliderRoot"/>; the flag is not read.</summary>
    public void ShowHideCollider(string colliderName, bool setActive) =>
        Resources().LoadResourceUniRefAsync<Template>(MapPath + colliderName, template =>
        {
            if (template is null || IsDestroyed)
            {
                return;
            }

            template.Instantiate(DynamicColliderRoot).SetActive(true);
        });

    /// <summary>Destroys the loaded collider objects at once, from the last to the first.</summary>
    public void ClearDynamicCollider()
    {
        if (DynamicColliderRoot is not { SceneObject.IsDestroyed: false } root)
        {
            return;
        }

        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(root.GetChild(i).SceneObject);
        }
    }

    /// <summary>Every T below <paramref name="parent"/>, depth first (each child's own, then its descendants'); the parent's own are left out.</summary>
    public List<T> FindActiveLightsInChildren<T>(Transform parent) where T : Component
    {
        var found = new List<T>();
        Collect(parent, found);
        return found;
    }

    protected override void OnCreate()
    {
        MRH = this;
        if (Transform.Find("RomoteEnityPools") is { } pools)
        {
            ResetPlacement(pools);
            if (pools.Find("DynamicRoot") is { } dynamicRoot)
            {
                DynamicColliderRoot = dynamicRoot;
                ResetPlacement(dynamicRoot);
            }
            if (pools.Find("StaticRoot") is { } staticRoot)
            {
                ResetPlacement(staticRoot);
            }
        }
        foreach (var root in SceneRoots.All())
        {
            if (root.Name.Contains(InstancedTreesObjectName, StringComparison.Ordinal) && root.GetComponent<InstancedTreeRenderer>() is { } trees)
            {
                InstancedTrees = trees;
                trees.Enabled = false;
            }
        }
        if (Transform.Find("Light") is { } lightRoot)
        {
            lights = FindActiveLightsInChildren<Light>(lightRoot);
            volumes = FindActiveLightsInChildren<Volume>(lightRoot);
        }
        GameConfig.FleshMachineQualityLevel();
        RefleshVolume();
    }

    private static void Collect<T>(Transform parent, List<T> into) where T : Component
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            into.AddRange(child.SceneObject.GetComponents<T>());
            Collect(child, into);
        }
    }

    private static void ResetPlacement(Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }
}
