/*
 * Opens the GM widget, switches to its avatar panel and checks the list, the two display models
 * and the preview texture. The constructor turns the GM switch on and adds one incomplete avatar
 * row and its head row to the shared tables, before a test opens the widget that lists them. Show
 * opens the widget and runs frames until the models have arrived; tests then flip item toggles or
 * hide the panel. Dispose closes the widget before it removes the rows.
 */
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class GMHeadPanelTests : IDisposable
{
    // An avatar whose high-detail model row is missing and whose head row has a drawing that does not exist.
    private const int LoneAvatar = 990001;
    /// <summary>
    /// Differs from the avatar's id, so the logged message shows that the head row's id is reported
    /// and not the avatar's.
    /// </summary>
    private const int LoneHead = 990002;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// switch is turned on.
    /// </summary>
    private readonly bool _previousSwitch = GMSwitch.IsOn;
    private readonly WidgetBed _bed = new();
    private readonly EngineLogScope _engineLog = new();

    public GMHeadPanelTests()
    {
        DeveloperSwitches.SetGm(true);
        // HighModelId 4242 is the id without a model row, while ModelId 1021 is usable. That makes
        // one of the two display models available and the other not.
        LocalDataManager.Instance.M_AvatarData!.StaticAvatarDatas![LoneAvatar] =
            new AvatarDataCell { AvatarID = LoneAvatar, ModelId = 1021, HighModelId = 4242, HeadID = LoneHead };
        LocalDataManager.Instance.M_ModelHeadData!.StaticModelHeadDatas![LoneHead] =
            new ModelHeadDataCell { ID = LoneHead, HalfDrawing = "UI/Missing/NoSuchDrawing", HeadAtlasName = "", MaxHead = "", MiddleHead = "", MinHead = "" };
    }

    public void Dispose()
    {
        // The widget goes first, while the rows that its items were built from are still in the
        // tables.
        UIManager.Instance.CloseWidget(GMWidget.LayoutPath, null, true);
        LocalDataManager.Instance.M_AvatarData!.StaticAvatarDatas!.Remove(LoneAvatar);
        LocalDataManager.Instance.M_ModelHeadData!.StaticModelHeadDatas!.Remove(LoneHead);
        DeveloperSwitches.SetGm(_previousSwitch);
        _engineLog.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The avatar panel has to be shown before its display models are requested. They arrive over
    /// the following frames, so a caller that needs roleOb1 and roleOb2 can use them right after
    /// this returns.
    /// </summary>
    private GMHeadPanel Show()
    {
        UIManager.Instance.OpenWidgetAsync(GMWidget.LayoutPath, SetAsFirstSibling: true, isInHudWhiteList: true, isTopWidget: true);
        var widget = _bed.Open<GMWidget>(GMWidget.LayoutPath);
        widget.ShowAvatarIcon();
        _bed.Frames(3);
        return widget.avatarPanelRoot!.GetComponent<GMHeadPanel>()!;
    }

    private static List<GMHeadItem> Items(GMHeadPanel panel) =>
        Enumerable.Range(0, panel.content!.ChildCount).Select(i => panel.content.GetChild(i).SceneObject.GetComponent<GMHeadItem>()!).ToList();

    /// <summary>
    /// The id text is the key of the avatar row. Single throws if no item or more than one has it,
    /// so a duplicated row fails here.
    /// </summary>
    private static GMHeadItem ItemOf(GMHeadPanel panel, int key) => Items(panel).Single(item => item.HeadIDText!.Value == key.ToString());

    [Fact]
    public void Showing_lists_one_item_per_avatar_row_takes_two_display_models_and_shows_the_preview_texture()
    {
        var panel = Show();

        var items = Items(panel);
        // Compared as a sequence, so the items must follow the table's own key order and include
        // the row added by the constructor.
        Assert.Equal(LocalDataManager.Instance.M_AvatarData!.StaticAvatarDatas!.Keys.Select(k => k.ToString()), items.Select(i => i.HeadIDText!.Value));
        Assert.All(items, item => Assert.True(item.SceneObject.ActiveSelf));
        Assert.NotNull(panel.roleOb1);
        Assert.NotNull(panel.roleOb2);
        Assert.NotSame(panel.roleOb1, panel.roleOb2);
        // An instance made from a template may carry the "(Clone)" suffix, which is removed before
        // the names are compared.
        Assert.Equal("Display_Model", panel.roleOb1!.Name.Replace("(Clone)", string.Empty));
        Assert.Same(ResourceFormalManager.Instance.RenderTexture, panel.rawImage!.RenderTexture);
        Assert.Equal((2048, 2048), (panel.rawImage.RenderTexture!.Width, panel.rawImage.RenderTexture.Height));

        var warrior = ItemOf(panel, 1011);
        // One avatar row leads to three others: 1012 for the high-detail model, 1011 for the
        // normal model and 1011 for the head.
        Assert.Equal(1012, warrior.highModelDataCfg!.ModleID);
        Assert.Equal(1011, warrior.modelDataCfg!.ModleID);
        Assert.Equal(1011, warrior.headDataCfg!.ID);
        Assert.Equal(4, warrior.HeadImages.Count);
    }

    [Fact]
    public void Selecting_a_second_avatar_shows_only_its_models_and_deselecting_it_hides_both()
    {
        var panel = Show();
        var warrior = ItemOf(panel, 1011);
        var mage = ItemOf(panel, 1021);

        warrior.SelectToggle!.IsOn = true;
        Assert.Same(warrior, panel.selectItem);
        Assert.True(panel.roleOb1!.ActiveSelf);
        Assert.True(panel.roleOb2!.ActiveSelf);
        // The first object carries the high-detail model and the second the normal one, each at a
        // fixed position of its own.
        Assert.Equal(GMHeadPanel.HighModelPosition, panel.roleOb1.Transform.LocalPosition);
        Assert.Equal(GMHeadPanel.ModelPosition, panel.roleOb2.Transform.LocalPosition);

        mage.SelectToggle!.IsOn = true;
        // Turning the second toggle on turns the first off, and that late deselection must not
        // clear the new selection or hide its models.
        Assert.False(warrior.SelectToggle.IsOn);
        Assert.Same(mage, panel.selectItem);
        Assert.True(panel.roleOb1.ActiveSelf && panel.roleOb2.ActiveSelf);

        // The warrior is already off, so setting it off again must not affect the mage's
        // selection.
        warrior.SelectToggle.IsOn = false;
        Assert.Same(mage, panel.selectItem);

        mage.SelectToggle.IsOn = false;
        Assert.Null(panel.selectItem);
        Assert.False(panel.roleOb1.ActiveSelf);
        Assert.False(panel.roleOb2.ActiveSelf);
    }

    [Fact]
    public void An_avatar_without_a_high_detail_model_row_shows_its_normal_model_alone_and_a_missing_drawing_is_logged()
    {
        var panel = Show();
        var lone = ItemOf(panel, LoneAvatar);
        // A generous wait that lets the load of the missing drawing fail and be logged before the
        // log is read.
        _bed.Frames(60);

        lone.SelectToggle!.IsOn = true;

        Assert.Null(lone.highModelDataCfg);
        Assert.False(panel.roleOb1!.ActiveSelf);
        Assert.True(panel.roleOb2!.ActiveSelf);
        Assert.Null(lone.HeadImages[0].Sprite);
        // The second argument prints the captured lines when the assertion fails, which shows what
        // was logged instead.
        Assert.True(_bed.Log.Lines.Any(line => line.Text.Contains($"头像表中 ID: {LoneHead} 不存在 路径: UI/Missing/NoSuchDrawing")), string.Join("\n", _bed.Log.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void Hiding_the_panel_gives_both_display_models_back_to_their_pool()
    {
        var panel = Show();
        // Held in locals because the panel drops its own references when hidden, and the same
        // objects must be recognised later.
        var first = panel.roleOb1!;
        var second = panel.roleOb2!;
        ItemOf(panel, 1011).SelectToggle!.IsOn = true;

        panel.SceneObject.SetActive(false);

        Assert.Null(panel.roleOb1);
        Assert.Null(panel.roleOb2);
        Assert.Null(panel.selectItem);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        panel.SceneObject.SetActive(true);
        _bed.Frames(3);
        // The pool may hand the two objects back in either order, so both pairs are sorted by hash
        // code. What counts is that they are the same two objects and not new ones.
        Assert.Equal(new[] { first, second }.OrderBy(o => o.GetHashCode()), new[] { panel.roleOb1!, panel.roleOb2! }.OrderBy(o => o.GetHashCode()));
    }

    [Fact]
    public void A_panel_hidden_before_its_display_models_arrive_keeps_none_and_gets_them_when_shown_again()
    {
        UIManager.Instance.OpenWidgetAsync(GMWidget.LayoutPath, SetAsFirstSibling: true, isInHudWhiteList: true, isTopWidget: true);
        var widget = _bed.Open<GMWidget>(GMWidget.LayoutPath);
        widget.ShowAvatarIcon();
        var panel = widget.avatarPanelRoot!.GetComponent<GMHeadPanel>()!;
        // Hidden without running a frame after the models were requested, so they arrive while
        // nobody wants them and must not be kept.
        panel.SceneObject.SetActive(false);

        _bed.Frames(3);

        Assert.Null(panel.roleOb1);
        Assert.Null(panel.roleOb2);
        panel.SceneObject.SetActive(true);
        _bed.Frames(3);
        Assert.NotNull(panel.roleOb1);
        Assert.NotNull(panel.roleOb2);
    }

    [Fact]
    public void The_battle_info_panel_of_the_layout_has_its_labels()
    {
        UIManager.Instance.OpenWidgetAsync(GMWidget.LayoutPath, SetAsFirstSibling: true, isInHudWhiteList: true, isTopWidget: true);
        var widget = _bed.Open<GMWidget>(GMWidget.LayoutPath);
        var info = widget.battleInfoPanelRoot!.GetComponent<GMBattleInfo>()!;

        // A label left unassigned in the layout would be null here, although the code that uses it
        // compiles.
        Assert.All(new[] { info.nameText, info.idText, info.targetText, info.attrInfoText, info.buffText, info.recordItem }, Assert.NotNull);
    }
}
