/*
 * Drives a VexaPlayerInfoPanel through attribute updates and checks the numbers, texts and bar
 * fills it shows. The constructor builds one player, its data in _data and its controller in
 * _controller. A test usually pushes attributes with UpdateWithAttr, opens the panel with
 * OpenPanel, then pushes more to see whether the open panel follows. OpenPanel makes _controller
 * the main player before it activates _root, because the panel picks up its player when it is
 * enabled. Game-wide singletons hold that player and the language table, so state reaches beyond
 * the test object.
 */
using System.Numerics;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// write to GameManager.Instance and LocalDataManager.Instance.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayerInfoPanelTests : IDisposable
{
    private const ulong Id = 7;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly PlayerCtrlGroup _controller = new();
    private readonly SceneObject _root = new("InfoPanel");

    /// <summary>
    /// xUnit builds a new instance per test, so each starts with fresh data. The data is created
    /// and marked as the main player before the controller is created from it.
    /// </summary>
    public PlayerInfoPanelTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        _data.Create(Id, E_EntityType.Player, true);
        _data.isMainPlayer = true;
        _controller.Create(_data, Vector3.Zero);
    }

    /// <summary>
    /// The panel goes first, while the player and the world it listens to still exist; the bed that
    /// carries them goes last.
    /// </summary>
    public void Dispose()
    {
        SceneObject.DestroyImmediate(_root);
        _controller.Release();
        _bed.Dispose();
    }

    /// <summary>
    /// The pair starts at 1000/1000. A current value of 1200 lifts the maximum to 1200, and a
    /// maximum of 800 then pulls the current value down to 800. At 200 of 800 the bar stands at
    /// 0.25. A maximum of 0 must give an empty bar and the text 0, not a division by zero.
    /// </summary>
    [Fact]
    public void Health_follows_the_attributes_and_each_side_clamps_the_other()
    {
        _data.UpdateWithAttr(WorldBed.Props(("TruthHp", 1000L), ("curHp", 1000L)), false);
        var panel = OpenPanel(mainPlayer: true);

        _data.UpdateWithAttr(WorldBed.Props(("curHp", 1200L)), false);
        Assert.Equal((1200L, 1200L), (panel.HPCur, panel.HPSum));
        Assert.Equal(1f, panel.M_HPBar!.FillAmount);
        Assert.Equal("1200", panel.M_HPText!.Value);

        _data.UpdateWithAttr(WorldBed.Props(("TruthHp", 800L)), false);
        Assert.Equal((800L, 800L), (panel.HPCur, panel.HPSum));
        Assert.Equal("800", panel.M_HPText.Value);

        _data.UpdateWithAttr(WorldBed.Props(("curHp", 200L)), false);
        Assert.Equal(0.25f, panel.M_HPBar.FillAmount, 5);

        _data.UpdateWithAttr(WorldBed.Props(("TruthHp", 0L)), false);
        Assert.Equal(0f, panel.M_HPBar.FillAmount);
        Assert.Equal("0", panel.M_HPText.Value);
    }

    [Fact]
    public void Mana_and_the_spectral_values_follow_their_32_bit_attributes()
    {
        // These attributes are sent as int, whereas the health ones are sent as long. The fills
        // follow from 150 / 200 = 0.75 and 4 / 10 = 0.4.
        _data.UpdateWithAttr(WorldBed.Props(("TruthMP", 200), ("curMp", 150), ("TruthSpectral1", 10), ("curSpectral1", 4)), false);
        var panel = OpenPanel(mainPlayer: true);

        Assert.Equal((150L, 200L), (panel.MPCur, panel.MPSum));
        Assert.Equal(0.75f, panel.M_MPBar!.FillAmount, 5);
        Assert.Equal("4", panel.M_Spectral1Text!.Value);
        Assert.Equal(0.4f, panel.M_Spectral1Bar!.FillAmount, 5);

        // Only the current values are sent, so the spectral bar reaches 10 / 10 = 1 against the
        // maximum of 10 kept from the first update.
        _data.UpdateWithAttr(WorldBed.Props(("curMp", 50), ("curSpectral1", 10)), false);
        Assert.Equal("50", panel.M_MPText!.Value);
        Assert.Equal(1f, panel.M_Spectral1Bar.FillAmount);
    }

    [Fact]
    public void Experience_is_measured_against_the_need_of_the_roles_level()
    {
        // The table must be in place before the panel opens, since the need for level 1 (100) is
        // shown at once.
        _bed.Config.PutSource("LevelExp", """[{ "Id": 1, "Exp": 100, "Power": 50 }, { "Id": 2, "Exp": 400, "Power": 100 }]""");
        _data.UpdateWithAttr(WorldBed.Props(("PlayerLevel", 1), ("PlayerExp", 30), ("Name", "Ayla")), false);
        var panel = OpenPanel(mainPlayer: true);

        Assert.Equal("30/100", panel.M_EXPText!.Value);
        Assert.Equal(0.3f, panel.M_EXPBar!.FillAmount, 3);
        Assert.Equal("Ayla", panel.M_Name!.Value);

        _data.UpdateWithAttr(WorldBed.Props(("PlayerExp", 80)), false);
        Assert.Equal("80/100", panel.M_EXPText.Value);
        // A change of level alone must refresh the experience row: the same 80 points now count
        // against 400, which gives 0.2.
        _data.UpdateWithAttr(WorldBed.Props(("PlayerLevel", 2)), false);
        Assert.Equal("80/400", panel.M_EXPText.Value);
        Assert.Equal(0.2f, panel.M_EXPBar.FillAmount, 3);
    }

    [Fact]
    public void Rows_with_a_maximum_of_0_show_an_empty_bar_and_their_text()
    {
        SceneObject? caption = null, background = null;
        // The lambda runs inside OpenPanel, before the panel is enabled, so both locals are set by
        // the time the assertions read them.
        var panel = OpenPanel(mainPlayer: true, arrange: shown =>
        {
            caption = Part<Label>("Spectral1Caption").SceneObject;
            background = Part<Image>("Spectral1Bg").SceneObject;
            shown.M_Spectral1Bar!.Transform.SetParent(background.Transform);
        });

        Assert.True(background!.ActiveSelf && caption!.ActiveSelf && panel.M_Spectral1Text!.SceneObject.ActiveSelf);
        Assert.True(panel.M_HPText!.SceneObject.ActiveSelf && panel.M_MPText!.SceneObject.ActiveSelf && panel.M_EXPText!.SceneObject.ActiveSelf);
        // The text 0 proves that the panel wrote the label, because Part fills it with "template".
        Assert.Equal((0f, "0"), (panel.M_Spectral1Bar!.FillAmount, panel.M_Spectral1Text.Value));
        Assert.Equal((0f, "0"), (panel.M_HPBar!.FillAmount, panel.M_HPText.Value));
    }

    [Fact]
    public void Without_a_main_player_the_panel_keeps_its_defaults_and_never_listens()
    {
        var panel = OpenPanel(mainPlayer: false);
        // The main player arrives only after the panel was enabled, and the panel must not catch
        // up by itself.
        GameManager.Instance.M_MainPlayerCtrlBase = _controller;

        _data.UpdateWithAttr(WorldBed.Props(("curHp", 5L), ("PlayerExp", 10)), false);

        Assert.Equal((100L, 100L, 50f, 100f), (panel.HPCur, panel.HPSum, panel.EXPCur, panel.EXPSum));
        // The label still holds the text from Part, so neither the opening nor the update wrote to
        // it.
        Assert.Equal("template", panel.M_HPText!.Value);
    }

    [Fact]
    public void A_disabled_panel_stops_listening_and_follows_the_new_main_player_when_enabled_after_a_relogin()
    {
        _data.UpdateWithAttr(WorldBed.Props(("TruthHp", 1000L), ("curHp", 900L)), false);
        var panel = OpenPanel(mainPlayer: true);

        _root.SetActive(false);
        _data.UpdateWithAttr(WorldBed.Props(("curHp", 100L)), false);
        // The text stays at 900 although the data now says 100, which shows that disabling ended
        // the subscription.
        Assert.Equal("900", panel.M_HPText!.Value);

        // A relogin is played by a second data object and controller under the same id, so the
        // panel can't tell the players apart by id alone.
        var again = new VitalSignData();
        var controller = new PlayerCtrlGroup();
        again.Create(Id, E_EntityType.Player, true);
        again.isMainPlayer = true;
        controller.Create(again, Vector3.Zero);
        try
        {
            again.UpdateWithAttr(WorldBed.Props(("TruthHp", 1000L), ("curHp", 600L)), false);
            GameManager.Instance.M_MainPlayerCtrlBase = controller;
            _root.SetActive(true);
            Assert.Equal("600", panel.M_HPText.Value);

            again.UpdateWithAttr(WorldBed.Props(("curHp", 1000L)), false);
            // The old player is updated last on purpose: a panel still listening to it would show
            // 5 instead of 1000.
            _data.UpdateWithAttr(WorldBed.Props(("curHp", 5L)), false);
            Assert.Equal((1000L, "1000"), (panel.HPCur, panel.M_HPText.Value));
        }
        finally
        {
            // Dispose releases only _controller, so this one has to be released here even when an
            // assertion fails.
            controller.Release();
        }
    }

    [Fact]
    public void A_level_text_that_asks_for_more_than_the_level_is_shown_as_it_stands_and_the_panel_still_follows_the_player()
    {
        // The table is shared by the whole process, so it is kept here and put back in the finally
        // block.
        var texts = VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData;
        VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData =
            Vexa.ContentBuilder.LanguageDocumentWriter.Table<VexaProjectDef.LanguageCNData>([new("LvStr", "Lv.{0}/{1}")]);
        try
        {
            _data.UpdateWithAttr(WorldBed.Props(("PlayerLevel", 3), ("TruthHp", 100L), ("curHp", 100L)), false);
            // The level text asks for two values while a level supplies one, and string.Format
            // throws a FormatException in such a case. Opening must survive that, and the later
            // health update proves that the subscription was still made.
            var panel = OpenPanel(mainPlayer: true);

            _data.UpdateWithAttr(WorldBed.Props(("curHp", 40L)), false);

            Assert.Equal("Lv.{0}/{1}", panel.M_Level!.Value);
            Assert.Equal("40", panel.M_HPText!.Value);
        }
        finally
        {
            VexaProject.Service.LocalData.LocalDataManager.Instance.M_LanguageCNData = texts;
        }
    }

    [Fact]
    public void A_role_name_holding_tag_marks_shows_them_as_text()
    {
        const string name = "<size=80><link=gm>Ayla</link></size>";
        _data.UpdateWithAttr(WorldBed.Props(("Name", name)), false);
        var panel = OpenPanel(mainPlayer: true);

        var label = panel.M_Name!;
        // Zero-width spaces (U+200B) are left out of the comparison, so the label may hold them
        // among the visible characters.
        var shown = label.Glyphs.Where(glyph => glyph.Codepoint != 0x200B).ToList();
        Assert.Equal(name, string.Concat(shown.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint))));
        // Had the tags been interpreted, the size tag would change the glyphs' font size and the
        // link tag would add an entry to Links.
        Assert.All(shown, glyph => Assert.Equal(label.FontSize, glyph.FontSize));
        Assert.Empty(label.Links);
    }

    [Fact]
    public void Absent_attributes_read_as_zero_and_an_empty_name()
    {
        var panel = OpenPanel(mainPlayer: true);

        Assert.Equal((0L, 0L), (panel.HPCur, panel.HPSum));
        Assert.Equal(0f, panel.M_Spectral2Bar!.FillAmount);
        Assert.Equal("0", panel.M_Spectral3Text!.Value);
        Assert.Equal(string.Empty, panel.M_Name!.Value);
    }

    /// <summary>
    /// Builds the panel on an inactive root, so that its parts are all assigned before activation
    /// lets it read the player and write to them. With mainPlayer false, nothing is registered
    /// here.
    /// </summary>
    private VexaPlayerInfoPanel OpenPanel(bool mainPlayer, Action<VexaPlayerInfoPanel>? arrange = null)
    {
        if (mainPlayer)
        {
            GameManager.Instance.MainPlayerEnityId = Id;
            GameManager.Instance.M_MainPlayerCtrlBase = _controller;
        }
        _root.SetActive(false);
        var panel = _root.AddComponent<VexaPlayerInfoPanel>();
        panel.M_HPBar = Part<Image>("HP");
        panel.M_HPText = Part<Label>("HPText");
        panel.M_MPBar = Part<Image>("MP");
        panel.M_MPText = Part<Label>("MPText");
        panel.M_EXPBar = Part<Image>("EXP");
        panel.M_EXPText = Part<Label>("EXPText");
        panel.M_Level = Part<Label>("Level");
        panel.M_Name = Part<Label>("Name");
        panel.M_Spectral1Bar = Part<Image>("S1");
        panel.M_Spectral2Bar = Part<Image>("S2");
        panel.M_Spectral3Bar = Part<Image>("S3");
        panel.M_Spectral1Text = Part<Label>("S1Text");
        panel.M_Spectral2Text = Part<Label>("S2Text");
        panel.M_Spectral3Text = Part<Label>("S3Text");
        // Last chance for a test to rearrange parts before the panel sees them.
        arrange?.Invoke(panel);
        _root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Parts hang under _root, so they are switched and destroyed together with the panel.
    /// </summary>
    private T Part<T>(string name) where T : Component, new()
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(_root.Transform);
        var component = part.AddComponent<T>();
        if (component is Label label)
        {
            label.Value = "template";
        }
        return component;
    }
}
