/*
 * Checks which outline kind a unit's view reports once it has been created for a unit. A test
 * builds a scene object with a model-offset child, adds one view class, makes an entity, gives it
 * an id, a type and vital data, and only then calls Create and reads OutlineKind. The theory
 * varies view class and entity type apart from each other; the last test keeps a hero view and
 * sets the main-player flags instead.
 */
using Vexa.Client.Render;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class ViewOutlineKindTests : IDisposable
{
    private readonly WorldBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The outline budget a model is charged to follows the kind of view showing it, whatever entity type the server
    // gave the unit: a monster-like summon is still a summon, a partner fighting as a monster still a partner.
    [Theory]
    [InlineData("summon", E_EntityType.Monster, E_OutlineEntityType.Summon)]
    [InlineData("summon", E_EntityType.Summon, E_OutlineEntityType.Summon)]
    [InlineData("partner", E_EntityType.Monster, E_OutlineEntityType.StaticItem)]
    [InlineData("partner", E_EntityType.Partner, E_OutlineEntityType.StaticItem)]
    [InlineData("monster", E_EntityType.Robot, E_OutlineEntityType.Monster)]
    [InlineData("monster", E_EntityType.GVEBoss, E_OutlineEntityType.Monster)]
    [InlineData("npc", E_EntityType.Npc, E_OutlineEntityType.NPC)]
    [InlineData("hero", E_EntityType.Player, E_OutlineEntityType.Hero)]
    [InlineData("hero", E_EntityType.Robot, E_OutlineEntityType.Hero)]
    public void A_view_charges_its_model_to_the_outline_kind_of_its_class(string view, E_EntityType type, E_OutlineEntityType expected)
    {
        var viewObject = new SceneObject("UnitView");
        // Attached before the view component is added and created, so the child is already there
        // under this name when Create runs.
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        (ViewVitalNPCNormal shown, NPCEntityBase unit) = view switch
        {
            "summon" => ((ViewVitalNPCNormal)viewObject.AddComponent<ViewVitalSummonNormal>(), (NPCEntityBase)EntityFactory.InstanceEntity<SummonEntityBase>()),
            "partner" => (viewObject.AddComponent<ViewVitalPartnerNormal>(), EntityFactory.InstanceEntity<PartnerEntityBase>()),
            "monster" => (viewObject.AddComponent<ViewVitalMonsterNormal>(), EntityFactory.InstanceEntity<MonsterEntityBase>()),
            "npc" => (viewObject.AddComponent<ViewVitalGameNPCNormal>(), EntityFactory.InstanceEntity<GameNPCEntityBase>()),
            _ => (viewObject.AddComponent<ViewVitalHeroNormal>(), EntityFactory.InstanceEntity<HeroEntityBase>()),
        };
        // The type is given apart from the entity's class, so a row can set the two at odds: a
        // SummonEntityBase initialised as Monster must still yield Summon.
        unit.Init(31, type);
        unit.m_playerData = new VitalSignData();
        shown.Create(unit);

        Assert.Equal(expected, shown.OutlineKind);

        // The test made this view itself, so it releases it before the bed is disposed.
        shown.Release();
    }

    /// <summary>
    /// View class, entity class and entity type match the hero row that expects Hero; the
    /// main-player flags are what differ, so they are what turns the kind to MainPlayer.
    /// </summary>
    [Fact]
    public void The_main_players_view_charges_its_model_as_the_main_player()
    {
        var viewObject = new SceneObject("HeroView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<ViewVitalHeroNormal>();
        var hero = EntityFactory.InstanceEntity<HeroEntityBase>();
        hero.Init(32, E_EntityType.Player);
        // The flag is set in the data and on the entity alike, both before Create, so the two
        // agree whichever one is read.
        hero.m_playerData = new VitalSignData { isMainPlayer = true };
        hero.IsMainPlayer = true;
        view.Create(hero);

        Assert.Equal(E_OutlineEntityType.MainPlayer, view.OutlineKind);

        view.Release();
    }
}
