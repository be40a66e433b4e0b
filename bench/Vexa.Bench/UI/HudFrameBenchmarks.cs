using BenchmarkDotNet.Attributes;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.Tests.Shared;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Bench.UI;

/// <summary>
/// One frame of the world page's per-frame refreshes (the online-reward step with the activity button, the treasure
/// pointer turning towards its target around a main player) beside the same frame of the same world without them (the
/// baseline). The allocated column is bytes per frame and should read 0.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class HudFrameBenchmarks
{
    private CrowdWorld _world = null!;
    private VexaWorldPage? _page;
    private VexaBaseDelegate? _tick;

    [Params(false, true)]
    public bool Hud { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new CrowdWorld();
        _world.AddMainPlayer();
        if (Hud)
        {
            var root = new SceneObject("VexaWorldPage");
            _page = root.AddComponent<VexaWorldPage>();
            _page.M_TopLeftRoot = Child(root, "TopLeftRoot");
            var left = Child(Child(_page.M_TopLeftRoot.SceneObject, "PanelADD").SceneObject, "LeftBtnLyout").SceneObject;
            Child(left, "JBtnAct");
            _page.M_MiddleRightRoot = Child(root, "MiddleRightRoot");
            var pointer = Child(Child(_page.M_MiddleRightRoot.SceneObject, "TreasureRoot").SceneObject, "AdvancedTreasure").SceneObject.AddComponent<AdvancedTreasure>();
            pointer.mPointer = Child(pointer.SceneObject, "Pointer");
            pointer.mNotice = Child(pointer.SceneObject, "Notice").SceneObject;
            pointer.SetTarget(new Vector3(40f, 0f, 25f));
            _page.OnPanelCreated();
            _tick = _page.StartTick;
            MonoHelper.AddUpdateListener(_tick, E_ModuleType.CommonBusiness);
        }

        for (int i = 0; i < 10; i++)
        {
            _world.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_tick is not null)
        {
            MonoHelper.RemoveUpdateListener(_tick, E_ModuleType.CommonBusiness);
        }

        _world.Dispose();
    }

    [Benchmark]
    public void Frame() => _world.Frame();

    private static Transform Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.Transform;
    }
}
