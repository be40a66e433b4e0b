/*
 * Checks two HUD widgets through UIManager: the banner announcing a partner and the partner bar
 * with its dialogue bubble. Banner tests open the widget with a partner ID and run frames, 60 to a
 * second, to see what it shows and when it closes. Bar tests call OpenBar and raise
 * GlobalEvent.OnPartnerDialog with a slot index, a dialogue ID and a partner ID, then look at the
 * bubble or the log. Both widgets are reached through shared instances, so Dispose closes them
 * before the bed goes.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class PartnerWidgetTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose()
    {
        // The bar listens while open; a bar left open would keep its listeners past this test.
        UIManager.Instance.CloseWidget(PartnerWidget.WidgetPath);
        UIManager.Instance.CloseWidget(PartnerAppearedWidget.WidgetPath);
        _bed.Dispose();
    }

    /// <summary>
    /// Qualities 3 and 4 have backgrounds of their own; 7 shows the plain one used as the fallback.
    /// </summary>
    [Theory]
    [InlineData(3, "UI/Common/Textures/Role/HudRole_BgSR")]
    [InlineData(4, "UI/Common/Textures/Role/HudRole_BgSSR")]
    [InlineData(7, "UI/Common/Textures/Role/HudRole_Bg")]
    public void The_banner_background_follows_the_partner_quality(int quality, string sprite) =>
        Assert.Equal(sprite, PartnerAppearedWidget.BgSpriteOf(quality));

    [Fact]
    public void The_banner_of_a_quality_3_partner_shows_its_third_background_and_effect_and_closes_after_5_s()
    {
        UIManager.Instance.OpenWidgetAsync(PartnerAppearedWidget.WidgetPath, arg: 70001);
        var banner = _bed.Open<PartnerAppearedWidget>(PartnerAppearedWidget.WidgetPath);

        // Quality 3 picks the third child, at position 2, and the other children must be off.
        Assert.Equal([false, false, true, false], Children(banner.BgPartner!));
        Assert.Equal([false, false, true, false], Children(banner.FxPartner!));

        // 310 frames are about 5.17 s. The banner must be gone by then, whether its clip or its 5
        // s timer ended it.
        _bed.Frames(60 * 5 + 10);
        Assert.False(_bed.IsOpen(PartnerAppearedWidget.WidgetPath));
    }

    [Fact]
    public void The_banner_shows_the_partners_half_drawing_once_it_loads_and_closes_at_the_end_of_its_clip()
    {
        UIManager.Instance.OpenWidgetAsync(PartnerAppearedWidget.WidgetPath, arg: 70001);
        var banner = _bed.Open<PartnerAppearedWidget>(PartnerAppearedWidget.WidgetPath);
        Assert.Equal("UI/Common/Textures/Role/Lyra[Lyra_Head]", PartnerAppearedWidget.HalfDrawingSpriteOf("Lyra"));

        // The picture fades in with the clip's first 0.4 s.
        _bed.Frames(10);
        Assert.Equal("Lyra_Head", banner.Icon!.Sprite?.Name);
        Assert.InRange(banner.Icon.Color.A, (byte)1, (byte)254);
        // 40 frames in all, about 0.67 s, which is past the fade.
        _bed.Frames(30);
        Assert.Equal((byte)255, banner.Icon.Color.A);

        // The sample clip lasts 2.5 s: the banner closes then, well before its 5 s timer.
        _bed.Frames(60 * 2 + 20);
        Assert.False(_bed.IsOpen(PartnerAppearedWidget.WidgetPath));
    }

    [Fact]
    public void A_banner_whose_half_drawing_does_not_load_hides_the_last_partners_picture_and_closes_after_5_s()
    {
        // A first banner shows the partner's picture and closes at the end of its clip.
        UIManager.Instance.OpenWidgetAsync(PartnerAppearedWidget.WidgetPath, arg: 70001);
        _bed.Open<PartnerAppearedWidget>(PartnerAppearedWidget.WidgetPath);
        _bed.Frames(60 * 3);
        var data = VexaProject.Service.LocalData.LocalDataManager.Instance;
        var avatar = data.GetAvatarDataCell(data.GetPartnerDataCell(70001)!.AvatarID)!;
        // Changed in the shared row between the two banners, so the first one shows a picture and
        // the second has none to load.
        data.GetModelHeadDataCell(avatar.HeadID)!.HalfDrawing = "";

        UIManager.Instance.OpenWidgetAsync(PartnerAppearedWidget.WidgetPath, arg: 70001);
        var banner = _bed.Open<PartnerAppearedWidget>(PartnerAppearedWidget.WidgetPath);
        // At 3 s a banner with a picture would already have closed at its clip's end. This one is
        // still open and leaves the closing to the timer.
        _bed.Frames(60 * 3);

        // Zero alpha keeps the picture of the first banner from showing through.
        Assert.Equal((byte)0, banner.Icon!.Color.A);
        Assert.True(_bed.IsOpen(PartnerAppearedWidget.WidgetPath));
        _bed.Frames(60 * 2 + 10);
        Assert.False(_bed.IsOpen(PartnerAppearedWidget.WidgetPath));
    }

    /// <summary>
    /// The index counts from 1, with 1 meaning partnerItems[0], so 0 is not a slot. Partner 0 names
    /// no partner either and cannot stand in for the index.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    public void A_dialogue_with_an_index_that_names_no_slot_is_refused(int index, int partner)
    {
        var bar = OpenBar();

        GlobalEvent.OnPartnerDialog.Invoke(index, 1, partner);

        Assert.False(bar.m_objDialog!.ActiveSelf);
    }

    /// <summary>
    /// The expected lines say in turn that the index is not valid, that the dialogue ID is not
    /// valid, and that the partner ID was not found. The last case shows that a nonzero partner
    /// must exist even when the index is good.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, "伙伴喊话参数index不合法 index: 3")]
    [InlineData(1, 999, 0, "伙伴喊话参数dialogID不合法 index: 1")]
    [InlineData(1, 1, 99, "伙伴喊话参数 index=1,dialogID=1,partnerID=99,partnerID没找到")]
    public void A_refused_dialogue_says_which_parameter_was_wrong(int index, int dialogId, int partner, string line)
    {
        var bar = OpenBar();

        GlobalEvent.OnPartnerDialog.Invoke(index, dialogId, partner);

        Assert.False(bar.m_objDialog!.ActiveSelf);
        // The text is compared by its ending, which leaves room for anything the log puts in
        // front.
        Assert.Contains(_bed.Log.Lines, logged => logged.Text.EndsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// The show time is cut to whole seconds, not rounded: 3500 ms gives 3 s.
    /// </summary>
    [Theory]
    [InlineData(2500, 2)]
    [InlineData(3500, 3)]
    public void A_dialogue_over_the_first_slot_shows_for_its_whole_seconds(int showTimeMs, int seconds)
    {
        var bar = OpenBar();
        VexaProject.Service.LocalData.LocalDataManager.Instance.GetCommonDialogDataCell(1)!.Show_time = showTimeMs;

        GlobalEvent.OnPartnerDialog.Invoke(1, 1, 0);
        Assert.True(bar.m_objDialog!.ActiveSelf);

        _bed.Frames(60 * seconds - 10);
        Assert.True(bar.m_objDialog.ActiveSelf);
        // For 2500 ms the bubble is visible at frame 110 and gone at frame 140. The full 2.5 s
        // would have lasted to frame 150, so the window tells the two apart.
        _bed.Frames(30);
        Assert.False(bar.m_objDialog.ActiveSelf);
    }

    [Fact]
    public void A_dialogue_stands_over_its_slot_on_the_screen()
    {
        var bar = OpenBar();
        var seat = bar.partnerItems[0].SceneObject.GetComponent<RectTransform>() ?? bar.partnerItems[0].SceneObject.AddComponent<RectTransform>();
        seat.AnchoredPosition = new System.Numerics.Vector2(-180f, 120f);
        // A slot without a dialogue anchor of its own.
        bar.partnerItems[0].ObjDialogRoot = null;

        GlobalEvent.OnPartnerDialog.Invoke(1, 1, 0);

        // Screen positions are compared, with half a unit of tolerance, so the result does not
        // depend on which parents the two objects have.
        var shown = bar.m_objDialog!.GetComponent<RectTransform>()!.ScreenPosition;
        Assert.True(System.Numerics.Vector2.Distance(shown, seat.ScreenPosition) < 0.5f, $"the dialogue stands at {shown}, its slot at {seat.ScreenPosition}");
    }

    [Fact]
    public void A_dialogue_stands_at_its_slots_dialogue_anchor_when_the_slot_has_one()
    {
        var bar = OpenBar();
        var slot = bar.partnerItems[0];
        (slot.SceneObject.GetComponent<RectTransform>() ?? slot.SceneObject.AddComponent<RectTransform>()).AnchoredPosition = new System.Numerics.Vector2(-180f, 120f);
        // When there is an anchor it takes precedence over the slot's own position.
        var root = slot.ObjDialogRoot!.SceneObject.GetComponent<RectTransform>()!;

        GlobalEvent.OnPartnerDialog.Invoke(1, 1, 0);

        var shown = bar.m_objDialog!.GetComponent<RectTransform>()!.ScreenPosition;
        Assert.True(System.Numerics.Vector2.Distance(shown, root.ScreenPosition) < 0.5f, $"the dialogue stands at {shown}, its anchor at {root.ScreenPosition}");
    }

    [Fact]
    public void The_bar_listens_once_however_often_it_opens_and_lets_go_when_it_is_destroyed_without_a_close()
    {
        // The events are shared, so other listeners may exist; the test compares sums against this
        // start.
        int before = GlobalEvent.OnPartnerListUpdate.ListenerCount + GlobalEvent.OnSceneMapConfigLoad.ListenerCount;
        var bar = OpenBar();
        // A second OnOpen on an open bar must not add listeners: the sum rises by 2, one for each
        // event.
        bar.OnOpen(null);
        int open = GlobalEvent.OnPartnerListUpdate.ListenerCount + GlobalEvent.OnSceneMapConfigLoad.ListenerCount;

        // The object is destroyed without going through CloseWidget, so the bar has to drop its
        // listeners on destruction too.
        SceneObject.DestroyImmediate(bar.SceneObject);

        Assert.Equal(before + 2, open);
        Assert.Equal(before, GlobalEvent.OnPartnerListUpdate.ListenerCount + GlobalEvent.OnSceneMapConfigLoad.ListenerCount);
    }

    /// <summary>
    /// Opens the bar and adds one more bare slot below its root, listed in partnerItems so that the
    /// bar treats it like its others.
    /// </summary>
    private PartnerWidget OpenBar()
    {
        UIManager.Instance.OpenWidgetAsync(PartnerWidget.WidgetPath);
        var bar = _bed.Open<PartnerWidget>(PartnerWidget.WidgetPath);
        var slot = new SceneObject("slot").AddComponent<PartnerItem>();
        slot.Transform.SetParent(bar.m_Root!.Transform, false);
        bar.partnerItems.Add(slot);
        return bar;
    }

    /// <summary>
    /// Reads the active flag of each direct child in order, so position n in the result is child n.
    /// </summary>
    private static bool[] Children(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.ActiveSelf).ToArray();
}
