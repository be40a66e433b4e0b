using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;

namespace Vexa.Bench.Render;

/// <summary>
/// The sample map's population drawn from the sample content and fighting, in a 1280×720 window (no frame cap, no
/// vertical sync): the warrior, the partner and a visiting mage strike in turn at the four monsters, which strike back
/// and flinch, while the Elder stands by and the chest, ore and herb idle; every unit is its skeleton of primitives
/// with its name over it, and every clip turns its bones. One operation is 600 frames, so the mean is the time of a
/// frame and the allocated column its bytes; the baseline is the same window with the ground grid alone. Needs a
/// display (the virtual one serves). It runs in a process of its own: 600 frames are too long for an in-process run.
/// </summary>
[MemoryDiagnoser]
public class SampleFightBenchmarks
{
    private const int Frames = 600;

    private static readonly (string Model, string Clips, string Name, Vector3 At, string[] Loop)[] Population =
    [
        ("models/role/warrior", "anims/role/warrior/", "Aren", new(0f, 0f, -2f), ["attack_01", "skill_01"]),
        ("models/partner/lyra", "anims/partner/lyra/", "Lyra", new(-2f, 0f, -2.5f), ["attack_01", "battle_idle"]),
        ("models/role/mage", "anims/role/mage/", "Wanderer", new(3f, 0f, -3f), ["skill_01", "battle_run"]),
        ("models/monster/wolf", "anims/monster/wolf/", "Forest Wolf", new(0f, 0f, 0f), ["hurt", "attack_01"]),
        ("models/monster/wolf", "anims/monster/wolf/", "Forest Wolf", new(-2f, 0f, 1f), ["attack_01", "hurt"]),
        ("models/monster/wolfcaptain", "anims/monster/wolfcaptain/", "Wolf Captain", new(2f, 0f, 1.5f), ["attack_01", "hurt"]),
        ("models/monster/golem", "anims/monster/golem/", "Stone Golem", new(5f, 0f, 3f), ["skill_01", "hurt"]),
        ("models/npc/elder", "anims/npc/elder/", "Elder Maren", new(-6f, 0f, -1f), ["idle_01"]),
        ("models/interact/chest", "anims/interact/chest/", "Chest", new(-4f, 0f, 4f), ["chest_idle"]),
        ("models/interact/orevein", "", "Ore Vein", new(6f, 0f, -4f), []),
        ("models/interact/silverleaf", "", "Silverleaf", new(-7f, 0f, 3f), []),
    ];

    private readonly List<(AnimationPlayer Player, AnimationClip[] Clips)> _fighters = [];
    private readonly int[] _next = new int[Population.Length];
    private WindowHost _host = null!;

    [Params(false, true)]
    public bool Fight { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchWindow.Open("fight", new Vector3(0f, 7f, -11f), new Vector3(0f, 0.8f, 0f));
        if (Fight)
        {
            var loader = new ContentAssetLoader(ContentFolder.Path, action => action());
            foreach (var (model, clips, name, at, loop) in Population)
            {
                _fighters.Add(Unit(loader, model, name, at, loop.Select(clip => (AnimationClip)loader.Load(clips + clip, AssetKind.Any).Result!).ToArray()));
            }
        }

        // Settle: the first frames make the meshes and fill the lists.
        for (int i = 0; i < 60; i++)
        {
            RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Close();
        _host.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public bool SixHundredFrames()
    {
        bool running = true;
        for (int i = 0; i < Frames; i++)
        {
            running &= RunFrame();
        }
        return running;
    }

    // A unit whose clip played once has ended takes its next one, so the fight goes on.
    private bool RunFrame()
    {
        for (int i = 0; i < _fighters.Count; i++)
        {
            var (player, clips) = _fighters[i];
            if (clips.Length > 0 && player.CurrentState is { } state && !state.IsLooping && state.Time >= state.Clip.Length)
            {
                _next[i] = (_next[i] + 1) % clips.Length;
                player.Play(clips[_next[i]], 0.1f);
            }
        }
        return _host.RunFrame(null, out _);
    }

    private static (AnimationPlayer, AnimationClip[]) Unit(ContentAssetLoader loader, string model, string name, Vector3 at, AnimationClip[] clips)
    {
        var unit = (SceneObject)loader.Instantiate(model).Result!;
        unit.Transform.Position = at;
        unit.Transform.LocalEulerAngles = new Vector3(0f, at.Z < 0f ? 0f : 180f, 0f);
        var label = unit.AddComponent<WorldLabel>();
        label.Text = name;
        label.Offset = new Vector3(0f, unit.GetComponent<PlaceholderModel>()!.Height + 0.35f, 0f);
        var player = unit.AddComponent<AnimationPlayer>();
        if (clips.Length > 0)
        {
            player.Play(clips[0]);
        }
        return (player, clips);
    }
}
