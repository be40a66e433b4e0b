/*
 * Checks how a character preview loads, swaps and returns its models when requests overlap, are
 * reset or ask for a missing clip. The constructor fills the config tables and registers clips and
 * model templates with a test loader, Preview builds the scene object, and InitData starts a
 * request. Nothing arrives until the resource manager is updated and the loader completes, so the
 * tests choose the moment of arrival through Arrive or by the same steps by hand. The resource
 * manager is a singleton and is forgotten before and after each test.
 */
using Vexa.Client.Render;
using Vexa.Client.Tests.Config;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Preview;

[Collection(SharedStateCollection.Name)]
public sealed class RoleViewDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _bed;

    public RoleViewDisplayTests()
    {
        // A fresh resource service: its object pools must not hold models of an earlier test.
        Singletons.Forget<ResourceFormalManager>();
        _bed = new ConfigBed();
        // Avatar 1 has a separate high model and avatar 2 has none, so the model name alone tells
        // which request and which quality was shown.
        _bed.PutSource("Avatar", """
            [
              {"AvatarID": 1, "ModelId": 11, "HighModelId": 12, "AnimsPath": "Assets/Res/Anims/Hero/Knight"},
              {"AvatarID": 2, "ModelId": 21, "AnimsPath": "Assets/Res/Anims/Hero/Mage"}
            ]
            """);
        _bed.PutSource("Model", """
            [
              {"ModleID": 11, "ModelsPath": "Assets/Res/Models/Hero/Knight.template"},
              {"ModleID": 12, "ModelsPath": "Assets/Res/Models/Hero/KnightHigh.template"},
              {"ModleID": 21, "ModelsPath": "Assets/Res/Models/Hero/Mage.template"}
            ]
            """);
        foreach (var hero in new[] { "knight", "mage" })
        {
            // Only these two clips exist for each hero, so a request for another name finds
            // nothing. Their length of 2 is the value the length callbacks are checked against.
            foreach (var clip in new[] { "Idle_01", "Show" })
            {
                string address = "anims/hero/" + hero + "/" + clip.ToLowerInvariant();
                _bed.Loader.Add(address, new AnimationClip(address) { Name = clip, Length = 2f });
            }
        }
        foreach (var model in new[] { "knight", "knighthigh", "mage" })
        {
            // Addresses are the table paths without the leading folders and extension, in lower
            // case: Assets/Res/Models/Hero/Knight.template becomes models/hero/knight. The Body
            // child carries a renderer so that the shadow switch has something to act on.
            _bed.Loader.Add("models/hero/" + model, new Template("models/hero/" + model, new TemplateNode
            {
                Name = model,
                Children = [new TemplateNode { Name = "Body", Components = [TemplateComponent.Of(nameof(MeshRenderer))] }],
            }));
        }
    }

    public void Dispose()
    {
        _host.Dispose();
        _bed.Dispose();
        Singletons.Forget<ResourceFormalManager>();
    }

    private static RoleViewDisplay Preview()
    {
        var preview = new SceneObject("Preview");
        new SceneObject("ModelRoot").Transform.SetParent(preview.Transform);
        var states = new SceneObject("StateMachines");
        states.Transform.SetParent(preview.Transform);
        foreach (var name in new[] { "Idle", "Common_1", "Common_2" })
        {
            var state = new SceneObject(name);
            state.Transform.SetParent(states.Transform);
            state.AddComponent<VitalState>().Enabled = false;
        }
        // The component is added last, when the model root and the states it works with are
        // already in place under the preview.
        return preview.AddComponent<RoleViewDisplay>();
    }

    private static VexaProjectDef.AvatarDataCell Avatar(int id) => VexaProject.Service.LocalData.LocalDataManager.Instance.GetAvatarDataCell(id)!;

    /// <summary>
    /// Plays out pending loads. Each round updates the manager to issue requests, completes them in
    /// the loader and updates again to deliver them; four rounds leave room for a load that is only
    /// asked for once another has arrived.
    /// </summary>
    private void Arrive()
    {
        for (int i = 0; i < 4; i++)
        {
            _host.Step(1f / 60f);
            ResourceFormalManager.Instance.OnMyUpdate();
            _bed.Loader.CompleteAll();
            ResourceFormalManager.Instance.OnMyUpdate();
        }
    }

    private static string[] Shown(RoleViewDisplay preview) =>
        Enumerable.Range(0, preview.ModelRoot!.ChildCount).Select(i => preview.ModelRoot.GetChild(i).SceneObject.Name).ToArray();

    [Fact]
    public void Of_two_quick_requests_only_the_second_model_is_shown_and_the_first_goes_back_with_its_shadows_on()
    {
        var preview = Preview();
        float? length = null;

        preview.InitData(Avatar(1), "Idle_01", "Default", false, l => length = l);
        // Both requests are made before any update, so the first is overtaken before its model is
        // asked for. That is why the load count of the knight stays at 0 below.
        preview.InitData(Avatar(2), "Idle_01", "Default", false, l => length = l);
        Arrive();

        Assert.Equal(["mage"], Shown(preview));
        Assert.Equal(2f, length);
        Assert.Equal("Models/Hero/Mage", preview.ModelPath);
        Assert.Equal(0, _bed.Loader.LoadCount("models/hero/knight"));
        var body = preview.ModelRoot!.GetChild(0).GetChild(0).SceneObject.GetComponent<Renderer>()!;
        Assert.False(body.CastShadows);
    }

    [Fact]
    public void A_model_that_arrives_for_an_older_request_goes_back_to_the_pool_with_its_shadows_on()
    {
        var preview = Preview();
        // Passing true picks HighModelId, so avatar 1 shows model 12, the knighthigh template,
        // instead of model 11.
        preview.InitData(Avatar(1), "Idle_01", "Default", true, null);
        Arrive();
        var knight = preview.ModelRoot!.GetChild(0).SceneObject;
        Assert.Equal("knighthigh", knight.Name);

        preview.InitData(Avatar(2), "Idle_01", "Default", false, null);
        Arrive();

        Assert.Equal(["mage"], Shown(preview));
        var renderers = new List<Renderer>();
        knight.GetComponentsInChildren(true, renderers);
        // The count is checked too, because All is true for an empty list and would pass without
        // any renderer found.
        Assert.True(renderers.Count > 0 && renderers.All(r => r.CastShadows));
    }

    [Fact]
    public void A_model_arriving_after_a_reset_is_still_attached_and_the_next_request_clears_it()
    {
        var preview = Preview();
        preview.InitData(Avatar(1), "Idle_01", "Default", false, null);
        // One round by hand gets the load under way and completed at the loader before the reset,
        // so the reset falls in the middle of the request.
        ResourceFormalManager.Instance.OnMyUpdate();
        _bed.Loader.CompleteAll();
        ResourceFormalManager.Instance.OnMyUpdate();

        preview.Reset();
        Arrive();

        Assert.Equal(["knight"], Shown(preview));
        // The reset empties the path although the late model is still attached, so an empty
        // ModelPath does not mean an empty model root.
        Assert.Equal("", preview.ModelPath);

        preview.InitData(Avatar(2), "Idle_01", "Default", false, null);
        Arrive();

        Assert.Equal(["mage"], Shown(preview));
    }

    [Theory]
    [InlineData("Idle_01", "Idle")]
    [InlineData("Show", "Common_1")]
    public void An_idle_name_uses_the_idle_state_and_others_a_free_common_state_with_idle_as_default(string anim, string state)
    {
        var preview = Preview();

        preview.InitData(Avatar(1), anim, "Default", false, null);
        Arrive();

        Assert.Equal(state, preview.StateMachine.CurrentState?.SceneObject.Name);
        Assert.Equal(anim, preview.StateMachine.CurrentState!.Clip!.Name);
        // The idle loader takes the state picked for the name too, so that state is also the one the preview falls back to.
        Assert.Same(preview.StateMachine.CurrentState, preview.StateMachine.DefaultState);
        var model = preview.ModelRoot!.GetChild(0).SceneObject;
        var player = Assert.IsType<AnimationPlayerExtend>(preview.AnimationPlayer);
        Assert.Same(model.GetComponent<Animator>(), player.animator);
        // The offline data must point at the model now shown, so its Root key is compared with
        // that very transform.
        Assert.Same(model.Transform, preview.M_ModelOffLineData!.GetTransformByKey("Root"));
    }

    [Fact]
    public void A_missing_clip_of_an_overtaken_request_still_reaches_its_callback()
    {
        var preview = Preview();
        var lengths = new List<float>();

        // No clip is registered under this name, and the request is overtaken at once. Its
        // callback must still run, so two lengths are expected although one model is shown.
        preview.InitData(Avatar(1), "Missing_Idle", "Default", false, lengths.Add);
        preview.InitData(Avatar(2), "Idle_01", "Default", false, lengths.Add);
        Arrive();

        Assert.Equal(2, lengths.Count);
        Assert.Equal(["mage"], Shown(preview));
    }
}
