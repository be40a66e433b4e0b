/*
 * Checks the roots that UI objects are hung under: name lookup, damage number containers,
 * exclusive template loads and the 3D world for models. The bed is created without being started,
 * and only the scene change test starts it, before using its UI manager. Damage containers live in
 * a static dictionary keyed by order, so tests that use them clear it first and release it at the
 * end. Helpers build the damage layer and the 3D world by the names the code looks for.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class LayerRootTests : IDisposable
{
    private readonly UIBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_ui_root_finds_a_child_ignoring_case_and_the_dynamic_root_only_by_its_exact_name()
    {
        // The slash is part of one object's name, so this is a direct child and not a path of two
        // objects.
        var child = new SceneObject("Bag/BagWindow");
        child.Transform.SetParent(UIRoot.UiWindowRoot!.Transform);

        Assert.Same(child, UIRoot.Find("bag/bagwindow", UIRoot.UiWindowRoot));
        Assert.Null(DynamicUIRoot.Find("bag/bagwindow", UIRoot.UiWindowRoot));
        Assert.Same(child, DynamicUIRoot.Find("Bag/BagWindow", UIRoot.UiWindowRoot));
    }

    [Fact]
    public void Damage_numbers_go_into_one_container_per_order_made_on_first_use_in_order()
    {
        var root = new SceneObject("DUIRoot");
        root.AddComponent<DynamicUIRoot>();
        var damage = new SceneObject(DynamicUIRoot.DamageUIRootDef);
        damage.Transform.SetParent(root.Transform);
        DynamicUIRoot.DamageUILayerDic.Clear();
        var numbers = Enumerable.Range(0, 3).Select(i => new SceneObject("n" + i)).ToArray();

        // Order 2 comes before order 0 on purpose: containers must be sorted by order and not by
        // creation. The second use of 2 must reuse its container and add the number as last child.
        DynamicUIRoot.SetDamagePartnt(2, numbers[0].Transform);
        DynamicUIRoot.SetDamagePartnt(0, numbers[1].Transform);
        DynamicUIRoot.SetDamagePartnt(2, numbers[2].Transform);

        Assert.Equal(["0", "2"], Enumerable.Range(0, damage.Transform.ChildCount).Select(i => damage.Transform.GetChild(i).SceneObject.Name));
        Transform two = DynamicUIRoot.DamageUILayerDic[2];
        Assert.Same(numbers[2].Transform, two.GetChild(two.ChildCount - 1));
        Assert.Equal(Vexa.Engine.LayerMask.NameToLayer("UI"), two.SceneObject.Layer);
        DynamicUIRoot.ReleaseDamageRoot();
        Assert.Empty(DynamicUIRoot.DamageUILayerDic);
    }

    [Fact]
    public void A_damage_number_whose_container_was_destroyed_with_its_layer_goes_into_a_new_one_on_the_new_layer()
    {
        DynamicUIRoot.DamageUILayerDic.Clear();
        var first = NewDamageLayer();
        DynamicUIRoot.SetDamagePartnt(1, new SceneObject("old").Transform);
        // Destroys the whole root, and with it the layer and the container for order 1, while the
        // static dictionary has not been released. The next number must not be put under that dead
        // container.
        SceneObject.DestroyImmediate(first.Transform.Parent!.SceneObject);
        var second = NewDamageLayer();
        var number = new SceneObject("n");

        DynamicUIRoot.SetDamagePartnt(1, number.Transform);

        // The parent is the container for the order, and its parent is the damage layer.
        Assert.Same(second.Transform, number.Transform.Parent!.Parent);
        Assert.False(number.IsDestroyed);
        DynamicUIRoot.ReleaseDamageRoot();
    }

    /// <summary>
    /// Returns the damage layer, not the root above it; callers reach the root through the layer's
    /// parent.
    /// </summary>
    private static SceneObject NewDamageLayer()
    {
        var root = new SceneObject("DUIRoot");
        root.AddComponent<DynamicUIRoot>();
        var damage = new SceneObject(DynamicUIRoot.DamageUIRootDef);
        damage.Transform.SetParent(root.Transform);
        return damage;
    }

    [Fact]
    public void Three_mutually_exclusive_loads_of_one_path_answer_only_the_last_callback_once()
    {
        _bed.AddPanel("Fx/Flash", "ProbeWidget");
        var answers = new List<string>();

        // All three requests are made before the load arrives, so each later one replaces the
        // callback of the one before. The object handed over is named by the last part of the
        // path, "Flash".
        UIRes.LoadTemplateAsyncRepetMutex("Fx/Flash", _ => answers.Add("first"));
        UIRes.LoadTemplateAsyncRepetMutex("Fx/Flash", _ => answers.Add("second"));
        UIRes.LoadTemplateAsyncRepetMutex("Fx/Flash", made => answers.Add("third " + made?.Name));
        _bed.Arrive();

        Assert.Equal(["third Flash"], answers);
    }

    [Fact]
    public void Clearing_the_3d_world_destroys_its_models_and_turns_its_root_back()
    {
        var (world, front) = World();
        var models = Enumerable.Range(0, 3).Select(i => new SceneObject("m" + i)).ToArray();
        foreach (var model in models)
        {
            model.Transform.SetParent(front);
        }
        // Turned by 45 degrees first, so that the identity rotation checked below can only come
        // from Clear.
        world.Transform.LocalEulerAngles = new Vector3(0, 45, 0);

        world.GetComponent<UI3DWorld>()!.Clear();

        Assert.All(models, m => Assert.True(m.IsDestroyed));
        Assert.Equal(Quaternion.Identity, world.Transform.LocalRotation);
    }

    [Fact]
    public void After_a_scene_change_models_are_placed_in_the_new_scenes_3d_world()
    {
        _bed.Started();
        var (oldWorld, _) = World();
        // Placing a model once makes the manager use the old world, so a reference kept past the
        // scene change would show up in the second placing.
        _bed.UI.SetModel2UI2(new SceneObject("first"), null, ThreeDModelPos.Front, Vector3.One, Vector3.Zero, Vector3.Zero, Vector3.Zero, "");
        SceneObject.DestroyImmediate(oldWorld);
        Scenes.Load("Next");
        var (_, newFront) = World();
        var model = new SceneObject("second");

        _bed.UI.SetModel2UI2(model, null, ThreeDModelPos.Front, Vector3.One, Vector3.Zero, Vector3.Zero, Vector3.Zero, "");

        Assert.Same(newFront, model.Transform.Parent);
        Assert.Equal(16, model.GetComponent<Vexa.Client.Render.RoleViewDisplay>()!.key.Length); // the preview was started
    }

    /// <summary>
    /// Builds a 3D world with the front node that models placed at ThreeDModelPos.Front go under,
    /// and returns that node for comparison.
    /// </summary>
    private static (SceneObject World, Transform Front) World()
    {
        var world = new SceneObject(UI3DWorld._UI3DWorld);
        world.AddComponent<UI3DWorld>();
        var front = new SceneObject("UI_3D_Front");
        front.Transform.SetParent(world.Transform);
        return (world, front.Transform);
    }
}
