using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A world of living monsters that skills can find: in the controllers' list and by id, released at the end.</summary>
internal sealed class SkillTargetWorld : IDisposable
{
    private readonly WorldBed _bed = new();
    private readonly List<TestUnit> _units = [];

    /// <summary>A living monster at the point, facing the server angle, an enemy of the faction.</summary>
    public TestUnit Add(ulong id, Vector3 at, int enemyOf, int serverAngle = 0)
    {
        var unit = new TestUnit();
        unit.Init(id, E_EntityType.Monster);
        unit.M_IsAlive = true;
        unit.OpposingFaction = [enemyOf];
        unit.SetCurrentPos(at);
        unit.ServerSetRotation(serverAngle, false, false, 0, false);
        var controller = new TestController(unit);
        GameManager.Instance.m_listEntityCtrl.Add(controller);
        GameManager.Instance.m_mapEntityCtrlCopy[id] = controller;
        _units.Add(unit);
        return unit;
    }

    public void Dispose()
    {
        // A unit listens to world events from its creation until its release.
        _units.ForEach(unit => unit.Release());
        GameManager.Instance.m_listEntityCtrl.Clear();
        GameManager.Instance.m_mapEntityCtrlCopy.Clear();
        _bed.Dispose();
    }
}
