using Vexa.Client.Services;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using SkillEditor;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views;

/// <summary>A monster of the sample content, from its view template to its model on the ground.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleViewTemplateTests : IDisposable
{
    private readonly WorldBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The world bed's loader holds what the test puts in: here the shipped template files of those addresses.
    private void PutContent(params string[] addresses)
    {
        var content = new ContentAssetLoader(ContentFolder.Path, action => action());
        foreach (var address in addresses)
        {
            _bed.Config.Loader.Add(address, content.Load(address, AssetKind.Template).Result!);
        }
    }

    [Fact]
    public void A_monster_view_from_the_sample_template_shows_the_wolf_model_with_its_hang_points_and_controller()
    {
        PutContent("roles/template/monster_model2", "models/monster/wolf");
        _bed.InitViews();
        // The monster template's view serves monsters only.
        var wolf = EntityFactory.InstanceEntity<MonsterEntityBase>();
        wolf.Init(31, E_EntityType.Monster);
        wolf.m_playerData = new VitalSignData();
        wolf.modelDataCell = new ModelDataCell { ModelsPath = "Assets/Res/Models/Monster/Wolf.template" };

        ViewFactory.CreateView("Roles/Template/Monster_Model2", "", wolf, null, "");
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();

        // The monster's view animates with its state machine.
        var view = Assert.IsType<ViewVitalMonsterAnim>(ViewFactory.GetView(wolf));
        Assert.Equal("Wolf", view.AnimationPlayer!.SceneObject.Name);
        Assert.NotNull(view.M_ModelOffLineData!.GetTransformByKey("UnitInfo_D"));
        Assert.Equal(0.8f, view.m_CharacterController!.Height, 3);
        Assert.NotNull(view.CircleShadow);
        ViewFactory.ReleaseView(wolf);
    }

    // A flash dash passes through units on its own layer and ends on the view's layer of creation: a monster left
    // on the default layer would no longer be picked by a tap, which looks on the entity layer.
    [Fact]
    public void A_monster_of_the_sample_template_is_back_on_the_entity_layer_after_a_flash_dash()
    {
        PutContent("roles/template/monster_model2", "models/monster/wolf");
        _bed.InitViews();
        var wolf = EntityFactory.InstanceEntity<MonsterEntityBase>();
        wolf.Init(32, E_EntityType.Monster);
        wolf.m_playerData = new VitalSignData();
        wolf.modelDataCell = new ModelDataCell { ModelsPath = "Assets/Res/Models/Monster/Wolf.template" };
        wolf.M_IsAlive = true;
        ViewFactory.CreateView("Roles/Template/Monster_Model2", "", wolf, null, "");
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();
        var view = Assert.IsType<ViewVitalMonsterAnim>(ViewFactory.GetView(wolf));
        bool? arrived = null;

        view.OnSkillMove(new Vector3(2f, 0f, 0f), 0.5f, MoveLabel.Normal, MoveType.Flash, "dash", done => arrived = done);
        Assert.Equal(LayerMask.NameToLayer("CrossEntity"), view.SceneObject.Layer);
        _bed.Host.RunFrames(30, 1f / 30f);

        Assert.True(arrived);
        Assert.Equal(LayerMask.NameToLayer("Entity"), view.SceneObject.Layer);
        ViewFactory.ReleaseView(wolf);
    }

    // The blob shadow under a unit is round: a box of that size draws a dark square under the belly.
    [Theory]
    [InlineData("roles/template/character_model")]
    [InlineData("roles/template/character_model2")]
    [InlineData("roles/template/monster_model2")]
    [InlineData("roles/template/npc_model2")]
    [InlineData("roles/template/partner_model2")]
    [InlineData("roles/template/summon_model2")]
    [InlineData("roles/template/bullet_model2")]
    public void The_blob_shadow_of_each_unit_template_is_a_flat_disc(string template)
    {
        var content = new ContentAssetLoader(ContentFolder.Path, action => action());
        var unit = ((Template)content.Load(template, AssetKind.Template).Result!).Instantiate();
        var shadow = unit.Transform.Find("ModelOffset/CircleShadow")!;
        shadow.LocalScale = new Vector3(2f);
        var renderers = new List<MeshRenderer>();
        shadow.SceneObject.GetComponentsInChildren(true, renderers);

        var disc = Assert.Single(renderers);
        Assert.Equal(MeshShape.Sphere, disc.Shape);
        var size = disc.bounds.Size;
        Assert.Equal(size.X, size.Z, 3);
        Assert.True(size.Y < size.X / 10f, $"the shadow {size} stands up from the ground");
        Assert.False(disc.CastShadows);
    }

    // Each kind of unit is shown by its kind's own view, which animates it through the template's state nodes.
    [Theory]
    [InlineData("Roles/Template/NPC_Model2", E_EntityType.Npc, typeof(ViewVitalGameNPCAnim), "NPC")]
    [InlineData("Roles/Template/Partner_Model2", E_EntityType.Partner, typeof(ViewVitalPartnerAnim), "Untagged")]
    [InlineData("Roles/Template/Summon_Model2", E_EntityType.Summon, typeof(ViewVitalSummonAnim), "Untagged")]
    [InlineData("Roles/Template/Bullet_Model2", E_EntityType.BulletEntity, typeof(ViewVitalSummonAnim), "Untagged")]
    public void A_unit_from_its_sample_template_gets_its_kinds_animated_view(string template, E_EntityType type, Type viewKind, string tag)
    {
        PutContent(template.ToLowerInvariant(), "models/monster/wolf");
        _bed.InitViews();
        NPCEntityBase unit = type switch
        {
            E_EntityType.Npc => EntityFactory.InstanceEntity<GameNPCEntityBase>(),
            E_EntityType.Partner => EntityFactory.InstanceEntity<PartnerEntityBase>(),
            _ => EntityFactory.InstanceEntity<SummonEntityBase>(),
        };
        unit.Init(32, type);
        unit.m_playerData = new VitalSignData();
        unit.modelDataCell = new ModelDataCell { ModelsPath = "Assets/Res/Models/Monster/Wolf.template" };

        ViewFactory.CreateView(template, "", unit, null, "");
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();

        var view = ViewFactory.GetView(unit);
        Assert.IsType(viewKind, view);
        var animated = (I_VVitalAnim)view!;
        Assert.Equal("Idle", animated.StateMachine.DefaultState?.SceneObject.Name);
        Assert.Equal(tag, view!.SceneObject.Tag);
        ViewFactory.ReleaseView(unit);
    }

    // The hero's own view is the one that moves the main player by its keys each step and takes the camera's follow.
    [Fact]
    public void The_main_player_from_the_sample_character_template_gets_the_heroes_own_view()
    {
        PutContent("roles/template/character_model2");
        _bed.PutShippedAttributes();
        _bed.InitViews();
        var data = new VitalSignData();
        data.Create(7, E_EntityType.Player, true);
        data.isMainPlayer = true;
        var player = new PlayerCtrlGroup();
        try
        {
            player.Create(data, Vector3.Zero);
            _bed.Config.RunResourceQueues();
            _bed.Config.Loader.CompleteAll();
            _bed.Config.RunResourceQueues();

            var view = Assert.IsAssignableFrom<ViewVitalHeroNormal>(ViewFactory.GetView(player.Hero));
            Assert.Equal("MainPlayer", view.SceneObject.Tag);
        }
        finally
        {
            player.Release();
            CameraShakeManager.Instance.SetMainPlayerTransfom(null);
            SoundManager.Instance.MainPlayer = null;
        }
    }
}
