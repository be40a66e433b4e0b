using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Resources;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.Views.Support;

/// <summary>
/// A headless world with one living unit and its view: the view object carries the child "ModelOffset", the unit's
/// model row names <see cref="ModelAddress"/>, a 1.6 m placeholder box under the toon material, whose template the
/// loader holds until <see cref="CompleteLoads"/>.
/// A flat ground box on the layer "Ground" has its top at y = 0, and the world has a current map.
/// </summary>
internal sealed class ViewBed : IDisposable
{
    public const string ModelAddress = "roles/test/orc";

    private readonly WorldBed _world = new();

    public ViewBed()
    {
        _world.Config.Loader.Add(ModelAddress, new Template(ModelAddress, new TemplateNode
        {
            Name = "Orc",
            Components = [TemplateComponent.Of(nameof(PlaceholderModel), new PlaceholderModelDescription
            {
                Shape = MeshShape.Box,
                Size = new Vector3(0.8f, 1.6f, 0.8f),
                HangPoints = { ["Hurt_D"] = new Vector3(0f, 0.9f, 0f) },
            })],
        }));
        Ground = new SceneObject("Ground") { Layer = LayerMask.NameToLayer("Ground") };
        Ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        Ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var map = new GameMap();
        map.m_rootHelper = new SceneObject("MapRoot").AddComponent<MapRootHelper>();
        GameManager.Instance.m_map = map;

        Unit = EntityFactory.InstanceEntity<TestUnit>();
        Unit.Init(7, E_EntityType.Monster);
        Unit.SetData(new VitalSignData());
        Unit.modelDataCell = new ModelDataCell { ModelsPath = ModelAddress };
        var viewObject = new SceneObject("UnitView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        View = viewObject.AddComponent<ViewVitalNPCNormal>();
        Unit.ControlShowHide += (tag, show) => Shown.Add(tag + ":" + show);
    }

    public WorldBed World => _world;

    public HeadlessHost Host => _world.Host;

    public SceneObject Ground { get; }

    public TestUnit Unit { get; }

    public ViewVitalNPCNormal View { get; }

    /// <summary>Every visibility the view applied through the entity: "Self:True" and the like.</summary>
    public List<string> Shown { get; } = [];

    public void CompleteLoads()
    {
        _world.Config.RunResourceQueues();
        _world.Config.Loader.CompleteAll();
        _world.Config.RunResourceQueues();
    }

    /// <summary>Creates the view for the unit and lets its model arrive.</summary>
    public ViewVitalNPCNormal CreateLoaded()
    {
        View.Create(Unit);
        CompleteLoads();
        return View;
    }

    public void Dispose()
    {
        // A bound view holds listeners on the game-wide events and the update hub, and outline budget.
        if (View.m_entity is not null && !View.IsRelease)
        {
            View.Release();
        }
        GameManager.Instance.m_map?.Release();
        GameManager.Instance.m_map = null;
        _world.Dispose();
    }
}
