using VexaProjectDef;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>A player unit shown by a living-unit view made for it, for the window tests of what stands around a unit.</summary>
internal static class WindowUnitView
{
    public static (TestUnit Unit, ViewVitalNPCNormal View) Make(ulong id, bool mainPlayer, ModelDataCell? model = null)
    {
        var data = new VitalSignData();
        data.Create(id, E_EntityType.Player, true);
        data.isMainPlayer = mainPlayer;
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(id, E_EntityType.Player);
        unit.SetData(data);
        unit.IsMainPlayer = mainPlayer;
        unit.modelDataCell = model;
        var viewObject = new SceneObject(mainPlayer ? "MainPlayerView" : "UnitView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<ViewVitalNPCNormal>();
        view.Create(unit);
        return (unit, view);
    }
}
