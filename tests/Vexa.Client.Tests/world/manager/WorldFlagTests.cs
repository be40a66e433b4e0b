/*
 * Sends scene and instance flag words to the world manager and reads back what their bits switch:
 * fog, screen effects and the active lighting set. Scene flags act on fog only when its bit
 * changes, while instance flags apply it on each message. The remaining tests cover the fog
 * override of full-screen windows, the saved camera-rotation setting and the scene service's
 * direct choice of a light set. Screen effects live in the shared UI manager, so they are cleared
 * before the bed goes.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Fog, screen UI effects, lighting-and-fog sets, the instance flags and the camera-rotation permission.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldFlagTests : IDisposable
{
    private const string Dream = "ScreenUIEffects/Dream";

    private readonly ManagerBed _bed = new();

    public void Dispose()
    {
        // Switching an effect off removes it from this dictionary, so the loop runs over a copy of
        // the keys.
        foreach (var name in Effects.Keys.ToArray())
        {
            UIManager.Instance.SetScreenUIEffect(name, false);
        }

        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    private static Dictionary<string, SceneObject?> Effects => UIManager.Instance.Effects.screenUIEffect;

    /// <summary>
    /// Bit 0x2 is the fog. Sending it again after a manual switch-off changes nothing, because the
    /// bit is the same as before; only the drop to 0 acts, and it turns off the fog that was
    /// switched on by hand.
    /// </summary>
    [Fact]
    public void Only_a_change_of_the_scene_flags_fog_bit_switches_the_fog()
    {
        World.ChangeSceneFlag(0x2);
        var on = World.IsOpenFog;
        World.SetFog(false);
        World.ChangeSceneFlag(0x2);
        var untouched = World.IsOpenFog;
        World.SetFog(true);

        World.ChangeSceneFlag(0);

        Assert.Equal((true, false, false), (on, untouched, World.IsOpenFog));
    }

    /// <summary>
    /// When several of these bits are set the higher one wins: 0x90 holds 0x80 and 0x10 and gives
    /// set 4, and 0x30 holds 0x20 and 0x10 and gives set 2.
    /// </summary>
    [Theory]
    [InlineData(0x90u, 4)]
    [InlineData(0x30u, 2)]
    [InlineData(0x10u, 1)]
    [InlineData(0u, 0)]
    public void The_scene_flag_picks_the_lighting_and_fog_set_and_none_of_its_bits_gives_the_default(uint flag, int shown)
    {
        var sets = LightSets(6);

        World.ChangeSceneFlag(flag);

        // Comparing the whole row proves that the other five sets are off as well.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == shown), sets.Select(set => set.ActiveSelf));
    }

    [Fact]
    public void The_scene_flag_shows_and_hides_its_screen_effects()
    {
        World.ChangeSceneFlag(0x8 | 0x100);
        // Sorted, since a dictionary promises no key order.
        var shown = Effects.Keys.Order().ToArray();

        // The new word lacks both earlier bits, so their effects go away as the one for 0x4
        // appears.
        World.ChangeSceneFlag(0x4);

        Assert.Equal([Dream, "ScreenUIEffects/FX_XinSC_Global4"], shown);
        Assert.Equal(["ScreenUIEffects/FX_XinSC_Global3"], Effects.Keys);
    }

    [Theory]
    [InlineData(0x4u, true)]
    [InlineData(0x8u, true)]
    [InlineData(0x0u, false)]
    public void The_instance_flag_switches_the_fog_every_time_and_shows_the_dream_effect_by_bit_2_or_3(uint flag, bool dream)
    {
        World.OnInsFlagNtfMsg(new MessageHandleData { data = new InsFlagNtf { Flag = 0x1 } });
        // Fog is switched off by hand so that the repeated 0x1 has something to restore; an
        // unchanged scene flag would not do so.
        World.SetFog(false);
        World.OnInsFlagNtfMsg(new MessageHandleData { data = new InsFlagNtf { Flag = 0x1 } });
        var fog = World.IsOpenFog;

        World.OnInsFlagNtfMsg(new MessageHandleData { data = new InsFlagNtf { Flag = flag } });

        Assert.True(fog);
        Assert.Equal(dream, Effects.ContainsKey(Dream));
    }

    [Fact]
    public void The_world_keeps_the_last_scene_and_instance_flag_words_and_logs_each_change_in_base_2()
    {
        var start = (World.oldSceneFlag, World.oldFlag);

        World.ChangeSceneFlag(0x12);
        World.OnInsFlagNtfMsg(new MessageHandleData { data = new InsFlagNtf { Flag = 0x5 } });

        Assert.Equal((0u, 0u), start);
        Assert.Equal((0x12u, 0x5u), (World.oldSceneFlag, World.oldFlag));
        var lines = _bed.Log.Lines.Select(line => line.Text).ToList();
        // 0x12 is 10010 in base 2, and 0x5 below is 101.
        Assert.Contains(lines, line => line.EndsWith("old:  0 new:10010", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith("old:  0 new:101", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_screen_ui_switches_the_fog_off_and_restores_it_whatever_super_resolution_did_meanwhile()
    {
        World.SetFog(true);
        // True means a window covers the screen, so the fog goes off; false brings back the state
        // from before.
        World.SetUIFog(true);
        var during = World.IsOpenFog;
        World.SetSGSR(true);

        World.SetUIFog(false);

        Assert.Equal((false, true), (during, World.IsOpenFog));
    }

    [Fact]
    public void The_players_setting_is_saved_per_role_and_forbids_rotation_even_where_the_map_allows_it()
    {
        VexaProject.Service.User.UserManager.Instance.UpdateMainUserData(new VexaProject.Service.User.UserData { playerRoleId = 42 });
        // The data folder is redirected before the save manager starts, so the setting is written
        // inside the scope.
        using var folder = new Vexa.Client.Tests.Support.DataFolderScope();
        SaveManager.Instance.Init("Vexas/");
        try
        {
            World.SetCfgRotateCameraState(true);

            World.SetRotateCameraState(false, false);

            Assert.False(World.GetIsCanRotateCamera());
            Assert.False(SaveManager.Instance.Load<bool>("Setting_Camera42", "Setting", "data"));
            // A missing key could also load as false, so its existence is checked separately.
            Assert.True(SaveManager.Instance.KeyExists("Setting_Camera42", "Setting", "data"));
        }
        finally
        {
            // The user manager is shared, so role 42 must not remain for later tests.
            VexaProject.Service.User.UserManager.Instance.Clear();
        }
    }

    /// <summary>
    /// Closing ignores the index and returns to set 0. Index 9 lies beyond the six sets and leaves
    /// them all off, which -1 expresses because it matches no position.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(3, false, 0)]
    [InlineData(9, true, -1)]
    public void The_scene_service_switches_on_the_light_set_asked_for_and_the_first_when_closing(int index, bool open, int shown)
    {
        var sets = LightSets(6);

        VexaScenesManager.Instance.SwitchFogAndCloud(index, open);

        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == shown), sets.Select(set => set.ActiveSelf));
    }

    /// <summary>
    /// Creates a map and hangs Light, Light_5set and the numbered sets under its root, then returns
    /// the sets in child order, so a list position equals the set index. Call it before the switch
    /// under test, which finds the sets through the map's root helper.
    /// </summary>
    private List<SceneObject> LightSets(int count)
    {
        World.CreateMap(new GameParam());
        var root = new SceneObject("Map_Test");
        var helper = root.AddComponent<MapRootHelper>();
        var light = new SceneObject("Light");
        light.Transform.SetParent(root.Transform, keepWorld: false);
        var group = new SceneObject("Light_5set");
        group.Transform.SetParent(light.Transform, keepWorld: false);
        var sets = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var set = new SceneObject("Set" + i);
            set.Transform.SetParent(group.Transform, keepWorld: false);
            sets.Add(set);
        }
        World.M_Map!.m_rootHelper = helper;
        return sets;
    }
}
