/*
 * Tests how RenderManager sets the texture streaming budget, and also its fog switch and the shake
 * presets. A test writes wanted or used memory in bytes to the static TextureStreaming, lets a
 * frame run through OnUpdate or the host's loop, and reads the budget back in MB. Memory is
 * counted in steps of 4 MB and the budget lies one step above the wanted one: 600 MB is index 150,
 * which gives 151 * 4 = 604. The constructor and Dispose drop the shared instance, so a lock set
 * by one test does not reach the next.
 */
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class RenderManagerTests : IDisposable
{
    /// <summary>
    /// Being ulong keeps the products from overflowing: 4000 MB is about 4.19 billion bytes, more
    /// than an int holds.
    /// </summary>
    private const ulong MB = 1UL << 20;

    private readonly HeadlessHost _host = new();

    // The camera service locks the budget of the shared instance; each test starts from a fresh one.
    public RenderManagerTests() => Singletons.Forget<RenderManager>();

    public void Dispose()
    {
        try
        {
            // Release comes before Forget so that it reaches the instance the test used. The
            // finally block disposes the host even when this clean-up throws.
            RenderManager.Instance.Release();
            Singletons.Forget<RenderManager>();
            ShakeConfig.ShakeCfgDictionary.Clear();
        }
        finally
        {
            _host.Dispose();
        }
    }

    /// <summary>Frames of wanted memory in MB, with the gacha flag, and the budget after each.</summary>
    public static TheoryData<string, (ulong WantedMB, bool Gacha)[], float[]> BudgetCases => new()
    {
        { "a fall of four steps is held, of six followed", [(600, false), (584, false), (576, false)], [604f, 604f, 580f] },
        { "little wanted clamps to the lowest budget", [(50, false)], [128f] },
        { "the card-draw screen keeps 150 MB more", [(50, true)], [278f] },
        { "much wanted clamps to the highest budget", [(4000, false)], [2048f] },
        { "a rise of one step is followed at once", [(600, false), (604, false)], [604f, 608f] },
        { "nothing wanted keeps the start budget", [(0, false)], [RenderManager.InitBudget] },
    };

    /// <summary>
    /// The frames of a case run on one manager, so each budget depends on the one before. From 600
    /// MB (index 150), 584 MB is index 146 and keeps 604, while 576 MB is index 144 and gives 145 *
    /// 4 = 580. The card-draw extra is added after clamping: 128 + 150 = 278.
    /// </summary>
    [Theory]
    [MemberData(nameof(BudgetCases))]
    public void The_budget_follows_the_wanted_memory_in_steps_within_bounds(string why, (ulong WantedMB, bool Gacha)[] frames, float[] budgets)
    {
        var render = RenderManager.Instance;
        render.Init();
        Assert.Equal(RenderManager.InitBudget, TextureStreaming.StreamingMipmapsMemoryBudget);

        for (int i = 0; i < frames.Length; i++)
        {
            TextureStreaming.DesiredTextureMemory = frames[i].WantedMB * MB;
            render.isGacha = frames[i].Gacha;
            render.OnUpdate();
            Assert.True(budgets[i] == TextureStreaming.StreamingMipmapsMemoryBudget, why + ": frame " + i + " budget " + TextureStreaming.StreamingMipmapsMemoryBudget);
        }
    }

    [Fact]
    public void A_lock_holds_the_budget_until_more_is_wanted_than_was_in_use_and_only_a_frame_lifts_it()
    {
        var render = RenderManager.Instance;
        render.Init();
        Set(wantedMB: 600);
        render.OnUpdate();
        Assert.Equal(604f, TextureStreaming.StreamingMipmapsMemoryBudget);

        TextureStreaming.CurrentTextureMemory = 800 * MB; // index 200 in use when the world camera goes dark
        // Setting false takes the lock and records the index in use, 800 / 4 = 200. Setting true
        // again does not lift it, which the next assertion shows.
        render.AllowMemoryDecline = false;
        render.AllowMemoryDecline = true;
        Assert.False(render.AllowMemoryDecline);
        Assert.Equal(200, render.LockCurMemMBCacheIndex);

        // All three stay at or below the locked index: 160 is 40, and both 800 and 803 are 200 by
        // whole division. The lock holds the budget at 604 even though 800 MB is wanted, so it
        // stops rises as well as falls.
        foreach (ulong wanted in new ulong[] { 160, 800, 803 })
        {
            Set(wanted);
            render.OnUpdate();
            Assert.Equal(604f, TextureStreaming.StreamingMipmapsMemoryBudget);
            Assert.False(render.AllowMemoryDecline);
        }

        // Index 201 is the first above 200. The same frame lifts the lock, clears the index and
        // sets 202 * 4 = 808.
        Set(wantedMB: 804); // index 201
        render.OnUpdate();
        Assert.True(render.AllowMemoryDecline);
        Assert.Equal(0, render.LockCurMemMBCacheIndex);
        Assert.Equal(808f, TextureStreaming.StreamingMipmapsMemoryBudget);
    }

    [Fact]
    public void The_budget_runs_every_frame_once_started_and_stops_after_release()
    {
        var render = RenderManager.Instance;
        render.Init();
        Set(wantedMB: 1000);
        // The host's loop calls the manager here, not the test. 1000 MB is index 250, hence 1004;
        // after Release the 2000 MB go unnoticed.
        _host.RunFrames(3);
        Assert.Equal(1004f, TextureStreaming.StreamingMipmapsMemoryBudget);

        render.Release();
        Set(wantedMB: 2000);
        _host.RunFrames(3);
        Assert.Equal(1004f, TextureStreaming.StreamingMipmapsMemoryBudget);
    }

    [Fact]
    public void Switching_the_world_camera_off_locks_the_budget()
    {
        var render = RenderManager.Instance;
        TextureStreaming.CurrentTextureMemory = 400 * MB;

        // The camera service reaches the same shared instance and locks it without Init having
        // run; 400 / 4 gives index 100.
        Vexa.Client.Services.CameraManager.Instance.SetBattleCameraShowType(false, true);

        Assert.False(render.AllowMemoryDecline);
        Assert.Equal(100, render.LockCurMemMBCacheIndex);
    }

    [Fact]
    public void A_volume_fog_replaces_the_engine_fog_and_shake_levels_fall_back_to_the_default()
    {
        RenderSettings.Fog = true;
        var fog = new SceneObject("VolumeFog");
        fog.SetActive(false);

        RenderManager.Instance.OnSetFog(fog);

        Assert.False(RenderSettings.Fog);
        Assert.True(fog.ActiveSelf);
        // Engine fog is switched on again so that the null case is seen to switch it off by
        // itself.
        RenderSettings.Fog = true;
        RenderManager.Instance.OnSetFog(null);
        Assert.False(RenderSettings.Fog);

        var preset = ShakeConfig.GetShakeCfg(3);
        Assert.Equal(new ShakeTweenCfg(2f, new System.Numerics.Vector3(1f, 1f, 0f), 10, true), preset);
        var strong = new ShakeTweenCfg(0.5f, System.Numerics.Vector3.One, 20, false);
        ShakeConfig.ShakeCfgDictionary[3] = strong;
        Assert.Equal(strong, ShakeConfig.GetShakeCfg(3));
        // Level 4 has no entry and still gets the default, so the entry for level 3 has not
        // altered the preset.
        Assert.Equal(preset, ShakeConfig.GetShakeCfg(4));
    }

    private static void Set(ulong wantedMB) => TextureStreaming.DesiredTextureMemory = wantedMB * MB;
}
