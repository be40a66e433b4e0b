/*
 * Covers two helpers that keep their state in singletons: the collection that gathers static
 * shadow casters below its object and passes them to the shadow manager, and the decal manager
 * that collects targets and draws them. Collect fills the collection's own list and the manager's;
 * AddDecalTarget fills a fixed-size array that Draw empties. Dispose clears both singletons, since
 * leftovers would change the counts in later tests.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class StaticCastersAndDecalsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        CustomShadowMgrSingleton.Instance.m_RendererDataList.Clear();
        DecalShadowMgr.instance.enable = false;
        DecalShadowMgr.instance.m_TargetCount = 0;
        _host.Dispose();
    }

    [Fact]
    public void Collect_takes_marked_and_shadow_only_renderers_with_a_mesh_and_registers_them()
    {
        var root = new SceneObject("Town");
        // House and Wall are taken for the _Lod1_Stc name ending and Cliff for being shadows-only.
        // Tree has the ending but no mesh filter, and Cart has a mesh but neither mark, so three
        // records remain.
        Child(root, "House_Lod1_Stc", withMesh: true);
        Child(root, "Tree_Lod1_Stc", withMesh: false);
        Child(root, "Cliff", withMesh: true).ShadowsOnly = true;
        Child(root, "Cart", withMesh: true);
        Child(root, "Wall_Lod1_Stc", withMesh: true).sharedMaterial = null;
        var collection = root.AddComponent<StaticRendererCollection>();

        collection.Collect();

        // A marked renderer without a material is recorded too, with no material.
        Assert.Equal(3, collection.m_RendererDataList.Count);
        Assert.Null(collection.m_RendererDataList[2].material);
        // Intersect drops entries from elsewhere and keeps the manager's order, so this holds only
        // if each record was registered, in the same order.
        Assert.Equal(collection.m_RendererDataList, CustomShadowMgrSingleton.Instance.m_RendererDataList.Intersect(collection.m_RendererDataList));
    }

    [Fact]
    public void Disabling_empties_the_list_so_enabling_again_registers_nothing()
    {
        var root = new SceneObject("Town");
        Child(root, "House_Lod1_Stc", withMesh: true);
        var collection = root.AddComponent<StaticRendererCollection>();
        collection.Collect();

        // Disabling clears the collection's own list as well as the manager's entries, so casters
        // come back only after another Collect.
        collection.Enabled = false;
        collection.Enabled = true;

        Assert.Empty(collection.m_RendererDataList);
        Assert.Empty(CustomShadowMgrSingleton.Instance.m_RendererDataList);
    }

    [Fact]
    public void Decal_targets_beyond_the_capacity_are_ignored_and_drawing_resets_the_count()
    {
        var decals = DecalShadowMgr.instance;
        decals.m_Material = new Material(Shader.Find("OMBRIX/Unlit")!);
        decals.enable = true;
        for (int i = 0; i < 120; i++)
        {
            decals.AddDecalTarget(new Vector3(i, 0f, 0f));
        }
        Assert.Equal(100, decals.m_TargetCount);
        // Targets are stored 0.2 below the given point, so (7, 0, 0) is kept as (7, -0.2, 0).
        Assert.Equal(new Vector3(7f, -0.2f, 0f), decals.m_Matrices[7].Translation);

        // Drawing issues one draw per stored target and sets the count to zero, so targets have to
        // be added again before the next Draw.
        decals.Draw();
        Assert.Equal(0, decals.m_TargetCount);
        Assert.Equal(100, Graphics.FrameDraws.Count(d => d.Material == decals.m_Material));
    }

    [Fact]
    public void With_drawing_off_nothing_is_gathered_or_drawn()
    {
        var decals = DecalShadowMgr.instance;
        decals.m_Material = new Material(Shader.Find("OMBRIX/Unlit")!);
        // The material is set but enable is not, which shows that the flag alone is enough to
        // refuse targets.
        decals.AddDecalTarget(Vector3.One);
        decals.Draw();

        Assert.Equal(0, decals.m_TargetCount);
        Assert.DoesNotContain(Graphics.FrameDraws, d => d.Material == decals.m_Material);
    }

    private static MeshRenderer Child(SceneObject parent, string name, bool withMesh)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/OMBRIX_Scene_01_Bak")!);
        if (withMesh)
        {
            child.AddComponent<MeshFilter>();
        }
        return renderer;
    }
}
