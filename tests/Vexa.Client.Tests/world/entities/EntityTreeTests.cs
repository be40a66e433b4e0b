/*
 * Drives the entity base classes through small test subclasses that record what they are told,
 * from lifeless view holders through server-moved entities to local dynamic and static ones. The
 * world bed supplies configuration tables, asset templates, captured module messages and a host
 * whose frames are stepped by hand. Tests that look for views call InitViews and register a
 * template first, and those that load through the resource queues have to complete the loads
 * themselves. Sound banks, HUD anchors and the canvas projection are static state that outlives a
 * test, so the tests that change them put them back.
 */
using System.Numerics;
using Google.Protobuf;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Entities;

[Collection(SharedStateCollection.Name)]
public sealed class EntityTreeTests : IDisposable
{
    private readonly WorldBed _bed = new();
    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A null path marks a kind that makes no view. The other rows give the path expected for id 7
    /// and the layer its scene object must be on, so FxUnit and UI differ in folder as well as in
    /// layer.
    /// </summary>
    [Theory]
    [InlineData(E_WithOuLifeResType.NullEffect, null, "")]
    [InlineData(E_WithOuLifeResType.UnitPendant, null, "")]
    [InlineData(E_WithOuLifeResType.Max, null, "")]
    [InlineData(E_WithOuLifeResType.Bullet, "Perfab/Bullet/Bullet_7", "Default")]
    [InlineData(E_WithOuLifeResType.FxUnit, "Perfab/Fx/ActorFx/BattleUniteFx/7", "Default")]
    [InlineData(E_WithOuLifeResType.UI, "Perfab/Fx/UIFX_ABS/BattleUniteFx/7", "UI")]
    public void A_lifeless_holder_makes_the_view_of_its_kind_by_path_and_layer(E_WithOuLifeResType kind, string? path, string layer)
    {
        _bed.InitViews();
        if (path is not null)
        {
            _bed.AddTemplate(path);
        }

        var holder = new TestRemoteStatic();

        holder.Create(kind, 7, null);

        // The path builder must be empty again after creation, also for the kinds that build no
        // path, or leftovers would run into the next path.
        Assert.Equal(0, holder.PathBuilderLength);
        var view = ViewFactory.GetView(holder);
        Assert.Equal(path is not null, view is not null);
        if (view is not null)
        {
            Assert.Equal(LayerMask.NameToLayer(layer), view.SceneObject.Layer);
        }
    }

    [Fact]
    public void A_holder_whose_template_is_missing_takes_the_default_path_and_releases_its_view_with_itself()
    {
        _bed.InitViews();
        // Only the default template is registered, so the bullet path for id 99 finds nothing and
        // the view can only come from this one.
        _bed.AddTemplate("Perfab/Fx/cm/0");
        var holder = new TestRemoteStatic();

        holder.Create(E_WithOuLifeResType.Bullet, 99, null);
        var view = (TestView)ViewFactory.GetView(holder)!;
        holder.ReleaseInFactory();

        // Releasing the holder is enough: its view is released once, the factory no longer finds
        // it and its scene object is switched off.
        Assert.Equal(["create", "release"], view.Calls);
        Assert.Null(ViewFactory.GetView(holder));
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_server_position_while_the_entity_simulates_its_movement_is_stored_but_not_followed()
    {
        var entity = new TestRemoteDynamic();
        var bytes = new ProtoMsg.Vector3 { X = 1, Y = 2, Z = 3 }.ToByteArray();

        // While movement is simulated, the decoded position still reaches both stored vectors, but
        // no move is recorded.
        entity.SetIsSimulateMove(true);
        entity.ServerSetPosition(bytes, hasInit: true, isSyncView: true);
        Assert.Equal(new Vector3(1, 2, 3), entity.ServerPosition);
        Assert.Equal(new Vector3(1, 2, 3), entity.KeptServerVector);
        Assert.Empty(entity.Moves);

        entity.SetIsSimulateMove(false);
        entity.ServerSetPosition(bytes, hasInit: true, isSyncView: true);
        // The single byte 0xFF is a varint cut off before its end, so it cannot be parsed as a
        // message. The entity must keep the last good position and record no second move.
        entity.ServerSetPosition(new byte[] { 0xFF }, hasInit: false, isSyncView: true);

        Assert.Equal(["new <1, 2, 3> force:True born:True"], entity.Moves);
        Assert.Equal(new Vector3(1, 2, 3), entity.ServerPosition);
    }

    [Fact]
    public void A_server_rotation_while_the_entity_simulates_its_rotation_turns_the_facing_but_not_the_view()
    {
        var entity = new TestRemoteDynamic();
        var turns = new List<float>();
        entity.DoAngelChange = (yaw, _, _, _) => turns.Add(yaw);

        entity.SetIsSimulateRotation(true);
        // Server angle 90 points along +z, so the facing has Z = 1 even though the view is told
        // nothing.
        entity.ServerSetRotation(90, false, true, 0, false);
        Assert.Equal(90, entity.ServerAngles);
        Assert.Equal(1, entity.M_EntityAnglesDir.Z, 0.0001f);
        Assert.Empty(turns);

        entity.SetIsSimulateRotation(false);
        // Server angle 0 points along +x, which is view yaw 90. Converting the client rotation
        // back must give the server's 0 again.
        entity.ServerSetRotation(0, false, true, 0, false);

        Assert.Equal(90f, Assert.Single(turns), 0.001f);
        Assert.Equal(0, entity.ClientRotToServerRot);
    }

    [Fact]
    public void Applying_a_position_runs_its_hook_then_the_final_hooks_then_marks_the_hud_anchors()
    {
        var entity = new TestRemoteDynamic { EntityId = 5 };
        var anchors = WorldItemChecker.Instance;
        var canvasPoint = WorldItemChecker.CanvasPoint;
        // The projection is swapped for one that passes X and Y through, which makes the widget's
        // expected place plain numbers. The old delegate is kept because the property is static.
        WorldItemChecker.CanvasPoint = at => new Vector2(at.X, at.Y);
        anchors.Init();
        // The hub takes the listener in after one late pass; two more leave nothing of earlier tests waiting.
        _bed.Host.RunFrames(3);
        var model = new SceneObject("model").Transform;
        model.Position = new Vector3(1, 0, 2);
        var widget = new SceneObject("pendant").AddComponent<RectTransform>();
        // The widget starts away from its expected place, so only a placement pass can bring it to
        // (1, 2).
        widget.AnchoredPosition = new Vector2(-7, -7);
        anchors.RegToPendRoleMaps(5);
        anchors.RegToRoleTrans(5, model);
        anchors.RegToRectTransPend(5, widget);
        // The hook writes to the same list as the entity's own records, so one list shows the
        // order of all the calls.
        entity.OnPosChange = pos => entity.Moves.Add("hook " + pos);
        try
        {
            entity.SetCurrentPos(1, 0, 2, true);
            _bed.Host.Step(HeadlessHost.DefaultFrameSeconds);
        }
        finally
        {
            // Runs even when the step throws, so later tests do not inherit the replaced
            // projection or the registrations for entity 5.
            WorldItemChecker.CanvasPoint = canvasPoint;
            anchors.UnRegToRectTransformPend(5);
            anchors.Release();
        }

        Assert.Equal(["hook <1, 0, 2>", "final <1, 0, 2>", "invoke True"], entity.Moves);
        Assert.Equal(new Vector3(1, 0, 2), entity.Position());
        Assert.Equal(new Vector2(1, 2), widget.AnchoredPosition); // the next late frame placed its widget
    }

    [Fact]
    public void Hiding_a_local_entity_twice_tells_the_scripts_and_the_view_once_and_flash_hides_the_components_with_a_view()
    {
        var entity = new TestLocalDynamic();
        var withView = new ProbeComponent { View = new SceneObject("pendant") };
        var withoutView = new ProbeComponent();
        entity.m_listCompoent.AddRange([withView, withoutView]);
        var hidden = new List<bool>();
        entity.Create("KEY0", E_LocalEntityType.TreasureBox, 4, "trigger", Vector3.Zero, 1);
        // Subscribed after Create, so the list holds only what the two SetHide calls report.
        entity.ActionOnHidden = hidden.Add;

        entity.SetHide(true);
        entity.SetHide(true);

        // The second SetHide(true) changes nothing and is therefore silent: one module message and
        // one hidden notice. The flash hide reaches only the component whose GetView returns an
        // object; the one without a view is passed over.
        Assert.Equal(["ObjectInteractiveModule.OnRefeshLocalObjectInteractive(1, 0, trigger, KEY0)"], _bed.ModuleMessages);
        Assert.Equal([true], hidden);
        Assert.Equal([true], withView.FlashHides);
        Assert.Empty(withoutView.FlashHides);
    }

    [Fact]
    public void A_local_entity_listens_for_its_view_once_per_creation_takes_a_whole_degree_yaw_and_releases_its_components()
    {
        var entity = new TestLocalDynamic();
        var component = new ProbeComponent { View = new SceneObject("ring") };
        entity.m_listCompoent.Add(component);

        entity.Create("K", E_LocalEntityType.Gateway, 1, "t", new Vector3(3, 0, 4), 1);
        // No view is loaded here, so the callback that Create registered is invoked by hand. A
        // single refresh of the component shows that it was registered once.
        entity.ActionOnViewCreateFinish!();
        entity.Reset();
        entity.ReleaseInFactory();

        Assert.Equal(1, component.Refreshes);
        // Reset and ReleaseInFactory both run, yet the component is released once, and the emptied
        // list keeps a reused entity from dragging it along.
        Assert.Equal(1, component.Releases);
        Assert.Empty(entity.m_listCompoent);
        // No exact yaw is expected, only that it lies from 0 to 359 and has no fraction.
        Assert.InRange(entity.EulerAngles, 0, 359);
        Assert.Equal(MathF.Floor(entity.EulerAngles), entity.EulerAngles);
        Assert.Null(entity.ActionOnViewCreateFinish);
    }

    [Fact]
    public void An_avatar_change_gives_the_old_bank_back_and_takes_the_new_scale_model_and_bank()
    {
        // The banks must be known and their events read before an avatar names them, because the
        // avatar change loads the bank by its short name.
        SoundManager.Instance.KnownBanks.UnionWith(["Old", "New"]);
        AudioEvents.Initialize(SoundBankProject.Read("""
            <SoundBanksInfo><SoundBanks>
              <SoundBank><ShortName>Old</ShortName><IncludedEvents><Event Id="1" Name="Play_Old" /></IncludedEvents></SoundBank>
              <SoundBank><ShortName>New</ShortName><IncludedEvents><Event Id="2" Name="Play_New" /></IncludedEvents></SoundBank>
            </SoundBanks></SoundBanksInfo>
            """));
        _bed.Config.PutSource("Avatar", """
            [{ "AvatarID": 1, "ModelId": 10, "ModelScaling": 100, "EffectsPath": "fx/one", "SoundBank": "Old" },
             { "AvatarID": 2, "ModelId": 20, "ModelScaling": 150, "EffectsPath": "fx/two", "SoundBank": "New" }]
            """);
        // Only model 10 has a row. Avatar 2 points at model 20, so the second change meets a
        // missing model and must log it while still taking the new scale and bank.
        _bed.Config.PutSource("Model", """[{ "ModleID": 10, "Desc": "one" }]""");
        var entity = new TestLocalDynamic();

        entity.RefreshAvatarID(1);
        entity.RefreshAvatarID(2);

        // ModelScaling is a percentage, so 150 becomes 1.5.
        Assert.Equal(1.5f, entity.ModleScale);
        // Only New remains, which shows that the change unloaded Old as well as loading its
        // successor.
        Assert.Equal(["New"], SoundManager.Instance.LoadedBanks);
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Warning), line => line.Contains("APpearanceID=2,modelDataCell=null", StringComparison.Ordinal));
        // The sound manager is a singleton, so a bank left loaded would show up in later tests.
        SoundManager.Instance.UnLoadBank("New");
    }

    [Fact]
    public void An_effect_plays_from_the_avatar_folder_and_without_an_avatar_only_a_warning_is_logged()
    {
        var entity = new TestLocalDynamic();
        var played = new List<string>();
        entity.ActionOnPlaySpecialEffects = (request, key, folder) => played.Add($"{request.effectPath} {request.hangPoint} {key} {folder}");

        // No avatar is set yet, so this call only logs the warning; the single entry in the played
        // list comes from the second call, after avatar 1 supplied the folder.
        entity.PlaySpecialEffect("glow", HangPoint.Top_D, "k");
        _bed.Config.PutSource("Avatar", """[{ "AvatarID": 1, "ModelScaling": 100, "EffectsPath": "fx/box" }]""");
        entity.RefreshAvatarID(1);
        entity.PlaySpecialEffect("glow", HangPoint.Top_D, "k");

        Assert.Equal(["glow Top_D k fx/box"], played);
        Assert.Contains(_bed.Config.Log.TextsAt(LogLevel.Warning), line => line.Contains("PlaySpecialEffect()", StringComparison.Ordinal) && line.Contains("avatarData=null", StringComparison.Ordinal));
    }

    [Fact]
    public void A_local_static_entity_makes_its_view_under_a_new_container_and_idles_it_with_the_avatar_animation()
    {
        var root = _bed.InitViews();
        _bed.AddTemplate(TestLocalStatic.Template);
        // The idle name is found in two steps: avatar 3 gives BaseAnims 30, and animation row 30
        // gives Idle_Summon.
        _bed.Config.PutSource("Avatar", """[{ "AvatarID": 3, "ModelScaling": 100, "BaseAnims": 30 }]""");
        _bed.Config.PutSource("ModelAnimancer", """[{ "ID": 30, "Idle": "Idle_Summon" }]""");
        var entity = EntityFactory.InstanceEntity<TestLocalStatic>();
        var idles = new List<string>();
        entity.Create(300001, Vector3.Zero);
        entity.SetIdleAnimation = idles.Add;

        // With 0 no container is made. The call with 3 makes one under the view root, and the view
        // is then parented to that container.
        entity.CreateView(0, null);
        Assert.Null(entity.Container);
        entity.CreateView(3, null);
        CompleteLoads();
        // The finish callback is invoked by hand, after the idle hook was attached, and is what
        // sends the idle animation.
        entity.ActionOnViewCreateFinifh!();

        Assert.Same(root, entity.Container!.Transform.Parent);
        var view = (TestView)ViewFactory.GetView(entity)!;
        Assert.Same(entity.Container.Transform, view.Transform.Parent);
        Assert.Equal(["Idle_Summon"], idles);
        // Release both drops the view from the factory and sets the id back to 0, so the object
        // carries nothing into its next use.
        entity.ReleaseInFactory();
        Assert.Null(ViewFactory.GetView(entity));
        Assert.Equal(0ul, entity.EntityID);
    }

    /// <summary>
    /// The queues run first so that waiting requests reach the loader, and again after it completes
    /// so that the results reach their callers. Without the second run the view would not be there
    /// yet.
    /// </summary>
    private void CompleteLoads()
    {
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();
    }

    /// <summary>
    /// Counts or lists the calls a component receives, so tests can tell one call from two. Leaving
    /// View unset makes GetView return null, which is the case of a component without a view.
    /// </summary>
    private sealed class ProbeComponent : PlayerComponent
    {
        public SceneObject? View { get; init; }

        public List<bool> FlashHides { get; } = [];

        public int Refreshes { get; private set; }

        public int Releases { get; private set; }

        public override SceneObject? GetView() => View;

        public override void SetFlashHide(bool hide) => FlashHides.Add(hide);

        public override void InitRefreshState() => Refreshes++;

        public override void Release() => Releases++;

        public override void EnterFrame(int frameIndex)
        {
        }
    }
}
