/*
 * Checks the job gauges of the combat HUD, both the rows of pips and the filling bars. Set writes
 * attributes to the unit's data, and a gauge bound to the unit's controller by Init redraws itself
 * from them. Delayed steps advance only when a test runs frames, so times are checked by counting
 * frames on either side of the expected moment. The node tree must be complete before Init, which
 * looks the parts up by path.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class JobGaugeTests : IDisposable
{
    /// <summary>
    /// Thirty frames make one second, so 3 frames are a tenth of a second and 15 are half a second.
    /// </summary>
    private const float Step = 1f / 30f;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly TestController _controller = new(null);

    public JobGaugeTests()
    {
        // The spectral values are 32-bit attributes, as the shipped attribute documents define them.
        _bed.PutAttributes("Battle", 0,
            ("curSpectral1", 1, "int32"), ("TruthSpectral1", 2, "int32"), ("curSpectral2", 3, "int32"), ("TruthSpectral2", 4, "int32"));
        _data.Create(11, E_EntityType.Player, true);
        _controller.Create(_data, Vector3.Zero);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Rising_pips_light_one_by_one_and_falling_ones_go_out_at_once()
    {
        var gauge = Gauge<JobSpectralUI20>(("ItemRoot", 6, false));
        // Set before Init, so the gauge has to read the maximum from the unit and not from a
        // change event.
        Set(("TruthSpectral1", 6));
        gauge.Init(_controller);

        Set(("curSpectral1", 3));
        // The pips light a tenth of a second apart: the first is on after 1 frame, the second
        // after 4 (0.13 s) and the third after 7 (0.23 s).
        _bed.Host.RunFrames(1, Step);
        Assert.Equal([true, false, false, false, false, false], Lit(gauge.Spectral1));
        _bed.Host.RunFrames(3, Step);
        Assert.Equal([true, true, false, false, false, false], Lit(gauge.Spectral1));
        _bed.Host.RunFrames(3, Step);
        Assert.Equal([true, true, true, false, false, false], Lit(gauge.Spectral1));
        Assert.True(gauge.Spectral1.AddAnimList[2]!.ActiveSelf);

        // No frame is run after the fall from 3 to 1, so pips 2 and 3 must go out within the
        // update itself and start their go-out animations, at indexes 1 and 2.
        Set(("curSpectral1", 1));
        Assert.Equal([true, false, false, false, false, false], Lit(gauge.Spectral1));
        Assert.True(gauge.Spectral1.DelAnimList[1]!.ActiveSelf);
        Assert.True(gauge.Spectral1.DelAnimList[2]!.ActiveSelf);
    }

    [Fact]
    public void Pip_updates_still_pending_at_release_run_later_on_the_pooled_gauge()
    {
        var gauge = Gauge<JobSpectralUI20>(("ItemRoot", 6, false));
        gauge.Init(_controller);
        Set(("curSpectral1", 6));

        // Release does not cancel the steps already scheduled. They still run on the released
        // gauge, so they have to work with the value it holds by then.
        gauge.Release();
        // Two seconds, well past the sixth pip's half second and the replay at one second.
        _bed.Host.RunFrames(60, Step);

        // The released gauge holds 0, so its pips stay out; the full row's replay still comes a second after the change.
        Assert.All(gauge.Spectral1.ItemList, pip => Assert.False(pip!.ActiveSelf));
        Assert.All(gauge.Spectral1.DelAnimList, anim => Assert.True(anim!.ActiveSelf));
    }

    [Fact]
    public void A_maximum_change_alone_leaves_the_pips_as_they_are()
    {
        var gauge = Gauge<JobSpectralUI20>(("ItemRoot", 6, false));
        gauge.Init(_controller);
        Set(("curSpectral1", 2));
        // The second pip needs a tenth of a second, so after ten frames the row has settled and
        // can serve as the reference.
        _bed.Host.RunFrames(10, Step);
        var before = Lit(gauge.Spectral1);

        // The new maximum, 1, is below the two pips already lit, so a redraw caused by it would be
        // seen. The test also pins the row's Truth at 2 after this change.
        Set(("TruthSpectral1", 1));
        _bed.Host.RunFrames(10, Step);

        Assert.Equal(before, Lit(gauge.Spectral1));
        Assert.Equal(2L, gauge.Spectral1.Truth);
    }

    [Fact]
    public void The_cure_and_attack_rows_keep_their_sizes_when_reused_and_only_the_attack_row_follows_the_health_bar()
    {
        var gauge = Gauge<JobSpectralUI40>(("ItemRoot1", 2, true), ("ItemRoot2", 3, true));
        gauge.Init(_controller);
        // Init, Release and Init again is what a pooled gauge goes through. If the second Init
        // added to the old lists, the rows would count 4 and 6 pips.
        gauge.Release();
        gauge.Init(_controller);

        Assert.Equal((2, 3), (gauge.Spectral1.ItemList.Count, gauge.Spectral2.ItemList.Count));
        gauge.SetShow(false);
        Assert.True(gauge.Spectral1.ItemRoot!.ActiveSelf);
        Assert.False(gauge.Spectral2.ItemRoot!.ActiveSelf);
    }

    [Fact]
    public void A_treat_countdown_shows_the_cure_buff_animations_for_its_time_and_an_attack_countdown_shows_nothing()
    {
        var gauge = Gauge<JobSpectralUI40>(("ItemRoot1", 2, true), ("ItemRoot2", 3, true));
        gauge.Init(_controller);

        gauge.SetCountdown(SpTimeShowTypeEnum.MuYAttack, 5, 5);
        gauge.SetOpenCountdown(SpTimeShowTypeEnum.MuYAttack, true);
        // The last argument decides how long the countdown runs: with 10 and 5 it is still on
        // after 140 frames (4.67 s) and over after 160 (5.33 s).
        gauge.SetCountdown(SpTimeShowTypeEnum.MuYTreat, 10, 5);
        gauge.SetOpenCountdown(SpTimeShowTypeEnum.MuYTreat, true);

        Assert.All(gauge.Spectral1.BuffAnimList, anim => Assert.True(anim!.ActiveSelf));
        Assert.All(gauge.Spectral2.BuffAnimList, anim => Assert.False(anim!.ActiveSelf));
        _bed.Host.RunFrames(140, Step);
        Assert.True(gauge.m_IsCountdownTreat);
        _bed.Host.RunFrames(20, Step);
        Assert.False(gauge.m_IsCountdownTreat);
        Assert.All(gauge.Spectral1.BuffAnimList, anim => Assert.False(anim!.ActiveSelf));
    }

    [Fact]
    public void A_cure_pip_that_lights_or_goes_out_during_a_treat_countdown_keeps_its_buff_animation()
    {
        var gauge = Gauge<JobSpectralUI40>(("ItemRoot1", 2, true), ("ItemRoot2", 3, true));
        gauge.Init(_controller);
        // Ten seconds left, so the countdown outlasts the ten frames run below.
        gauge.SetCountdown(SpTimeShowTypeEnum.MuYTreat, 10, 10);
        gauge.SetOpenCountdown(SpTimeShowTypeEnum.MuYTreat, true);

        Set(("curSpectral1", 1));
        _bed.Host.RunFrames(10, Step);
        // The pip has now been lit and put out once, and neither step may switch off the buff
        // animation that the countdown keeps on.
        Set(("curSpectral1", 0));

        Assert.All(gauge.Spectral1.BuffAnimList, anim => Assert.True(anim!.ActiveSelf));
    }

    [Fact]
    public void A_full_cure_row_replays_its_light_up_animations_after_six_tenths_of_a_second()
    {
        var gauge = Gauge<JobSpectralUI40>(("ItemRoot1", 2, true), ("ItemRoot2", 3, true));
        gauge.Init(_controller);
        Set(("curSpectral1", 1));
        _bed.Host.RunFrames(10, Step);
        var firstAnim = gauge.Spectral1.AddAnimList[0]!;
        // Switched off by hand, so that it can only be on again through the replay.
        firstAnim.SetActive(false);

        Set(("curSpectral1", 2));
        // Filling the row of two starts the wait: after 16 frames (0.53 s) there is no replay yet,
        // and after 20 (0.67 s) it has come.
        _bed.Host.RunFrames(16, Step);
        Assert.False(firstAnim.ActiveSelf);
        _bed.Host.RunFrames(4, Step);
        Assert.True(firstAnim.ActiveSelf);
    }

    [Fact]
    public void A_bar_gauge_fills_towards_the_ratio_runs_its_marker_and_a_full_bar_shows_the_full_mark_with_the_marker_at_rest()
    {
        var gauge = BarGauge30();
        gauge.Init(_controller);
        Set(("curSpectral1", 50));
        // No maximum is set, so the default of 100 applies and 50 fills half the bar. After 8
        // frames (0.27 s) the fill is done while the marker still runs; after 16 (0.53 s) the
        // marker has arrived and is hidden.
        _bed.Host.RunFrames(8, Step);
        Assert.Equal(0.5f, gauge.Progress!.FillAmount, 3);
        Assert.True(gauge.AddAnim!.SceneObject.ActiveSelf);
        _bed.Host.RunFrames(8, Step);
        Assert.Equal(36f, gauge.AddAnim.AnchoredPosition.X, 3);
        Assert.False(gauge.AddAnim.SceneObject.ActiveSelf);

        // 120 is above the maximum of 100, and the fill must stop at 1.
        Set(("curSpectral1", 120));
        _bed.Host.RunFrames(8, Step);
        Assert.Equal(1f, gauge.Progress.FillAmount, 3);
        Assert.True(gauge.MaxAnim!.ActiveSelf);
        Assert.Equal(new Vector2(0, 8.4f), gauge.AddAnim!.AnchoredPosition);
    }

    [Fact]
    public void A_bar_gauge_released_while_its_marker_moves_hides_the_marker_when_the_move_ends()
    {
        var gauge = BarGauge30();
        gauge.Init(_controller);
        Set(("curSpectral1", 50));
        // A tenth of a second, so the release comes in the middle of the marker's move. The move
        // goes on after it and hides the marker itself at its end.
        _bed.Host.RunFrames(3, Step);
        gauge.Release();
        Assert.True(gauge.AddAnim!.SceneObject.ActiveSelf);

        _bed.Host.RunFrames(12, Step);
        Assert.False(gauge.AddAnim.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_rise_on_a_double_bar_shows_the_add_mark_where_it_ends_for_two_seconds()
    {
        var gauge = Gauge<JobSpectralUI50>();
        // Only the first bar gets nodes, so Init also has to cope with a second bar that is
        // missing from the layout.
        foreach (var path in new[] { "ItemRoot/ProgressBg1/Progress1", "ItemRoot/ProgressBg1/Max", "ItemRoot/ProgressBg1/Add", "ItemRoot/ProgressBg1/Del" })
        {
            SceneTree.Node(gauge.Transform, path);
        }
        SceneTree.Node(gauge.Transform, "ItemRoot/ProgressBg1/Progress1").AddComponent<Image>();
        SceneTree.Node(gauge.Transform, "ItemRoot/ProgressBg1/Add").AddComponent<RectTransform>();
        // The starting value is in place before Init, so the change to 60 counts as a rise from
        // 30.
        Set(("curSpectral1", 30));
        gauge.Init(_controller);

        Set(("curSpectral1", 60));
        var add = gauge.Bar1.AddAnim!;
        Assert.True(add.SceneObject.ActiveSelf);
        Assert.Equal(10f, add.Transform.LocalPosition.Y, 3);
        // After 55 frames (1.83 s) the mark is still shown, and after 65 (2.17 s) it is gone.
        _bed.Host.RunFrames(55, Step);
        Assert.True(add.SceneObject.ActiveSelf);
        _bed.Host.RunFrames(10, Step);
        Assert.False(add.SceneObject.ActiveSelf);
        Assert.Equal(0.6f, gauge.Bar1.Progress!.FillAmount, 3);
    }

    [Fact]
    public void The_scripts_find_the_cure_and_attack_rows_of_the_job_40_gauge_under_their_own_names()
    {
        var gauge = Gauge<JobSpectralUI40>(("ItemRoot1", 2, true), ("ItemRoot2", 3, true));
        Set(("TruthSpectral2", 3), ("curSpectral2", 2));
        gauge.Init(_controller);

        // The flat names must give the very objects that stand in the tree, not copies, so the
        // check is for the same reference.
        Assert.Same(gauge.Transform.Find("ItemRoot2")!.SceneObject, gauge.ItemRoot2);
        Assert.Equal((2, 3, 3), (gauge.Spectral1ItemList.Count, gauge.Spectral2ItemList.Count, gauge.Spectral2BuffAnimList.Count));
        Assert.Equal((3L, 2L, 0L), (gauge.m_TruthSpectral2, gauge.m_CurSpectral2, gauge.m_CurSpectral1));
        Assert.Equal(3, gauge.Spectral2AnimStateList.Count);
    }

    [Fact]
    public void The_scripts_find_the_bars_of_the_job_50_gauge_under_their_own_names()
    {
        var gauge = Gauge<JobSpectralUI50>();
        foreach (var bar in new[] { 1, 2 })
        {
            SceneTree.Node(gauge.Transform, $"ItemRoot/ProgressBg{bar}/Progress{bar}").AddComponent<Image>();
            SceneTree.Node(gauge.Transform, $"ItemRoot/ProgressBg{bar}/Add").AddComponent<RectTransform>();
        }
        Set(("curSpectral1", 30), ("curSpectral2", 80));
        gauge.Init(_controller);
        _bed.Host.RunFrames(10, Step);

        Assert.Same(gauge.Transform.Find("ItemRoot/ProgressBg2/Progress2")!.SceneObject.GetComponent<Image>(), gauge.Progress2);
        Assert.Same(gauge.Transform.Find("ItemRoot/ProgressBg1/Add")!.SceneObject.GetComponent<RectTransform>(), gauge.AddAnim1);
        // Only the current values were set, so both maxima show the default of 100.
        Assert.Equal((100L, 30L, 100L, 80L), (gauge.m_TruthSpectral1, gauge.m_CurSpectral1, gauge.m_TruthSpectral2, gauge.m_CurSpectral2));
        Assert.Equal(0.8f, gauge.Progress2!.FillAmount, 3);
    }

    [Fact]
    public void The_job_50_gauges_named_listeners_read_the_units_value_and_a_fall_from_a_full_bar_replays_the_del_mark()
    {
        var gauge = BarGauge50();
        Set(("curSpectral2", 100));
        gauge.Init(_controller);
        // With the gauge's own listeners removed, the next Set changes the unit but not the gauge,
        // so the full mark stays on until a listener is called by hand.
        gauge.UnRegisterAttribute();
        Set(("curSpectral2", 90), ("TruthSpectral1", 150));
        var (max, del) = (gauge.MaxAnim2!, gauge.DelAnim2!);
        Assert.True(max.ActiveSelf);

        // Null is passed as the value, so the 90 must come from the unit. It is below the maximum
        // of 100, which hides the full mark and plays the go-out mark.
        gauge.OnAOICurSpectral2Change("curSpectral2", null);
        _bed.Host.RunFrames(10, Step);

        Assert.Equal((90L, false, true), (gauge.m_CurSpectral2, max.ActiveSelf, del.ActiveSelf));
        Assert.Equal(0.9f, gauge.Progress2!.FillAmount, 3);
        gauge.OnAOITruthSpectral1Change("TruthSpectral1", null);
        Assert.Equal(150L, gauge.m_TruthSpectral1);
    }

    [Fact]
    public void The_fields_of_the_job_40_and_50_gauges_can_be_set_and_drawn_from()
    {
        var bars = BarGauge50();
        bars.Init(_controller);
        bars.m_TruthSpectral1 = 200;
        bars.m_CurSpectral1 = 50;
        // Draws from the two fields just set and not from the unit: 50 of 200 fills a quarter of
        // the bar.
        bars.SetUISpectral1();
        _bed.Host.RunFrames(10, Step);
        Assert.Equal(0.25f, bars.Progress1!.FillAmount, 3);

        var pips = Gauge<JobSpectralUI40>(("ItemRoot1", 2, true), ("ItemRoot2", 3, true));
        pips.Init(_controller);
        pips.m_TruthSpectral2 = 3;
        pips.m_CurSpectral2 = 2;
        pips.m_Anim2State = -1;
        pips.SetUISpectral2();
        // No frame has run since the draw, so this row lights both pips at once, without the delay
        // between pips seen on the job 20 gauge.
        Assert.Equal([true, true, false], Lit(pips.Spectral2));

        var other = new SceneObject("OtherAttackRow");
        // SetShow must act on whatever object the field holds now, so the replaced row root stays
        // active.
        pips.ItemRoot2 = other;
        pips.SetShow(false);
        Assert.False(other.ActiveSelf);
        Assert.True(pips.Transform.Find("ItemRoot2")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_sixth_pip_lights_half_a_second_after_the_rise_and_a_second_after_it_every_go_out_animation_replays()
    {
        var gauge = Gauge<JobSpectralUI20>(("ItemRoot", 6, false));
        gauge.Init(_controller);
        Set(("curSpectral1", 5));
        // One second lets all five pips light, the last at 0.4 s, before the animations are
        // switched off.
        _bed.Host.RunFrames(30, Step);
        foreach (var anim in gauge.Spectral1.DelAnimList)
        {
            anim!.SetActive(false);
        }

        Set(("curSpectral1", 6));
        // The sixth pip is due five tenths after the rise: still out after 14 frames (0.47 s), lit
        // after 16 (0.53 s). The replay is seen after 32 frames (1.07 s).
        _bed.Host.RunFrames(14, Step);
        Assert.False(gauge.Spectral1.ItemList[5]!.ActiveSelf);
        _bed.Host.RunFrames(2, Step);
        Assert.True(gauge.Spectral1.ItemList[5]!.ActiveSelf);
        Assert.All(gauge.Spectral1.DelAnimList, anim => Assert.False(anim!.ActiveSelf));
        _bed.Host.RunFrames(16, Step);
        Assert.All(gauge.Spectral1.DelAnimList, anim => Assert.True(anim!.ActiveSelf));
    }

    private JobSpectralUI50 BarGauge50()
    {
        var gauge = Gauge<JobSpectralUI50>();
        foreach (var bar in new[] { 1, 2 })
        {
            SceneTree.Node(gauge.Transform, $"ItemRoot/ProgressBg{bar}/Progress{bar}").AddComponent<Image>();
            SceneTree.Node(gauge.Transform, $"ItemRoot/ProgressBg{bar}/Add").AddComponent<RectTransform>();
            // The full and go-out marks start hidden, so a test that finds one active knows the
            // gauge switched it on.
            SceneTree.Node(gauge.Transform, $"ItemRoot/ProgressBg{bar}/Max").SetActive(false);
            SceneTree.Node(gauge.Transform, $"ItemRoot/ProgressBg{bar}/Del").SetActive(false);
        }
        return gauge;
    }

    /// <summary>
    /// The nodes are added after the component, which works because the gauge looks for them only
    /// in Init.
    /// </summary>
    private JobSpectralUI30 BarGauge30()
    {
        var gauge = Gauge<JobSpectralUI30>();
        SceneTree.Node(gauge.Transform, "ItemRoot/MaxAnim");
        SceneTree.Node(gauge.Transform, "ItemRoot/AddAnim").AddComponent<RectTransform>();
        SceneTree.Node(gauge.Transform, "ItemRoot/ProgressBg/Progress").AddComponent<Image>();
        return gauge;
    }

    /// <summary>
    /// Sends all the values in one update. The names used are those the constructor defines as
    /// attributes.
    /// </summary>
    private void Set(params (string Name, object Value)[] values) => _data.UpdateWithAttr(WorldBed.Props(values), false);

    /// <summary>
    /// Reads each pip's own flag, so a hidden parent does not make a lit pip count as out.
    /// </summary>
    private static bool[] Lit(SpectralPipGroup group) => group.ItemList.Select(pip => pip!.ActiveSelf).ToArray();

    /// <summary>
    /// Builds each row as the gauges expect it: the items are numbered from 1, while the gauge's
    /// lists count from 0, so Item3 is at index 2. A row of ("ItemRoot", 6, false) gets 18 part
    /// nodes, three to an item.
    /// </summary>
    private static T Gauge<T>(params (string Root, int Count, bool Buff)[] rows) where T : JobSpectralUI, new()
    {
        var root = new SceneObject(typeof(T).Name);
        foreach (var (rowRoot, count, buff) in rows)
        {
            for (int i = 1; i <= count; i++)
            {
                foreach (var part in buff ? new[] { "Shell", "AddAnim", "DelAnim", "BuffAnim" } : ["Shell", "AddAnim", "DelAnim"])
                {
                    // All the parts start inactive, so each lit pip or running animation in a test
                    // was switched on by the gauge.
                    SceneTree.Node(root.Transform, $"{rowRoot}/Item{i}/{part}").SetActive(false);
                }
            }
        }
        return root.AddComponent<T>();
    }
}
