/*
 * Checks how CharStateController swaps the materials of the renderers below it for a character
 * state and puts the recorded ones back. Loads go through ResourceFormalManager to a
 * ManualAssetLoader, which holds each request until a test completes or fails it, so a test
 * decides when a material arrives. Materials are told apart by name: the fake loader names each
 * one after its state key. Loader and resource manager are process-wide, so they are replaced in
 * the constructor and put back in Dispose.
 */
using Vexa.Client.Render;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class CharStateControllerTests : IDisposable
{
    /// <summary>
    /// Taken before the constructor body replaces the loader, so Dispose can put it back.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly ManualAssetLoader _loader = new();
    private readonly HeadlessHost _host = new();
    private readonly Material _body = Mat("M_DP_Body");
    private readonly Material _outline = Mat("M_DP_Body_Outline");
    private readonly Renderer _renderer;
    private readonly CharStateController _controller;

    public CharStateControllerTests()
    {
        AssetLoaders.Current = _loader;
        // Drops the resource manager of an earlier test, along with its state, so that this test
        // starts with a new one working against the fake loader.
        Singletons.Forget<ResourceFormalManager>();
        foreach (var (key, path) in CharStateController.CharStateMatPath)
        {
            // Paths are registered in lower case, the form in which the loader is asked for them;
            // the Fail call below has to lower its path in the same way.
            _loader.Add(path.ToLowerInvariant(), new MaterialAsset(path.ToLowerInvariant(), Mat(key)));
        }

        var model = new SceneObject("ModelOffset");
        var body = new SceneObject("Body");
        body.Transform.SetParent(model.Transform);
        _renderer = body.AddComponent<MeshRenderer>();
        // The renderer gets its body and outline before the controller is added, so the list the
        // controller records is already complete.
        _renderer.sharedMaterials = [_body, _outline];
        _controller = model.AddComponent<CharStateController>();
    }

    public void Dispose()
    {
        // Forgotten again so that no later test meets a manager that still holds materials from
        // this fake loader.
        Singletons.Forget<ResourceFormalManager>();
        AssetLoaders.Current = _previousLoader;
        _host.Dispose();
    }

    private static Material Mat(string name) => new(Shader.Find("OMBRIX/Roles/CartoonChar_4")!) { Name = name };

    private string[] Names => _renderer.sharedMaterials.Select(m => m.Name).ToArray();

    /// <summary>Runs the resource service until nothing is waiting: the ghost's second material is asked for only when the first arrives.</summary>
    private void Arrive()
    {
        // Each round sends waiting requests, completes them and delivers the results. Ghost needs
        // two rounds, so four leave room to spare.
        for (int round = 0; round < 4; round++)
        {
            ResourceFormalManager.Instance.OnMyUpdate();
            _loader.CompleteAll();
            ResourceFormalManager.Instance.OnMyUpdate();
        }
    }

    /// <summary>
    /// Frozen, Water and OrangeRing replace the outline, Fossil replaces the body and leaves the
    /// outline first, and Ghost replaces both with two materials of its own.
    /// </summary>
    [Theory]
    [InlineData(CharacterState.Frozen, new[] { "M_DP_Body", "Frozen" })]
    [InlineData(CharacterState.Fossil, new[] { "M_DP_Body_Outline", "Fossil" })]
    [InlineData(CharacterState.Ghost, new[] { "ZWrite", "Ghost" })]
    [InlineData(CharacterState.Water, new[] { "M_DP_Body", "Water" })]
    [InlineData(CharacterState.OrangeRing, new[] { "M_DP_Body", "OrangeRing" })]
    public void A_state_swaps_in_its_material_and_Normal_puts_the_recorded_ones_back(CharacterState state, string[] expected)
    {
        _controller.SetCharState(state);
        Arrive();
        Assert.Equal(expected, Names);
        Assert.Equal(state, _controller.currentState);

        _controller.SetCharState(CharacterState.Normal);

        Assert.Equal(["M_DP_Body", "M_DP_Body_Outline"], Names);
        Assert.Equal(CharacterState.Normal, _controller.currentState);
    }

    [Fact]
    public void A_new_state_restores_first_so_water_never_stacks_on_frozen()
    {
        _controller.SetCharState(CharacterState.Frozen);
        Arrive();

        // Frozen has fully arrived here, so asking for Water takes it off before the new material
        // is loaded.
        _controller.SetCharState(CharacterState.Water);
        Arrive();

        Assert.Equal(["M_DP_Body", "Water"], Names);
    }

    [Fact]
    public void A_state_asked_while_the_earlier_still_loads_is_applied_after_it()
    {
        _controller.SetCharState(CharacterState.Frozen);
        // No Arrive in between: both requests restore the list before either material is there, so
        // neither can remove the other.
        _controller.SetCharState(CharacterState.Water);
        Arrive();

        // The frozen material arrives on the restored list and takes the outline; water then replaces nothing more.
        Assert.Equal(["M_DP_Body", "Frozen", "Water"], Names);
    }

    [Fact]
    public void A_material_that_fails_to_load_leaves_the_restored_materials()
    {
        _controller.SetCharState(CharacterState.Frozen);
        Arrive();
        _controller.SetCharState(CharacterState.Water);
        // Passes the request on to the loader first, since Fail needs a pending load to act on.
        // Frozen was already removed when Water was asked for, which is why the failure leaves the
        // plain pair.
        ResourceFormalManager.Instance.OnMyUpdate();
        _loader.Fail(CharStateController.CharStateMatPath["Water"].ToLowerInvariant());
        Arrive();

        Assert.Equal(["M_DP_Body", "M_DP_Body_Outline"], Names);
    }

    [Fact]
    public void A_renderer_without_outline_records_the_outline_seen_before_it()
    {
        var second = new SceneObject("Weapon");
        // Added as the second child, so it is visited after Body. The outline found on Body
        // carries over, and the weapon, which began with one material, is restored with two.
        second.Transform.SetParent(_controller.Transform);
        var weapon = second.AddComponent<MeshRenderer>();
        weapon.sharedMaterials = [Mat("Sword")];

        _controller.SetMeshRenderer();
        _controller.ReturnNormal();

        Assert.Equal(["Sword", "M_DP_Body_Outline"], weapon.sharedMaterials.Select(m => m.Name));
    }

    [Fact]
    public void The_state_materials_of_the_content_load()
    {
        // Uses the real content folder in place of the fake loader, so a state path that matches
        // no material asset fails here, with the path as the message.
        var content = new ContentAssetLoader(ContentFolder.Path);
        foreach (var path in CharStateController.CharStateMatPath.Values)
        {
            var asset = content.Load(path.ToLowerInvariant(), AssetKind.Any).WaitForCompletion();
            Assert.True(asset is MaterialAsset, path);
        }
    }
}
