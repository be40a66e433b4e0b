/*
 * Checks the enemy info panel of the sample content through its static Shown property. The
 * constructor instantiates the widget, after which Shown returns its panel, and destroying the
 * widget clears it again. Tests spawn monsters through the manager bed, pass them to Show and read
 * the name label, the background and the health bar.
 */
using System.Numerics;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class EnemyInfoPanelTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly SceneObject _widget;

    public EnemyInfoPanelTests()
    {
        // The delegate runs each action handed to it on the spot, and Result is read without
        // running a frame.
        var loader = new ContentAssetLoader(ContentFolder.Path, action => action());
        _widget = (SceneObject)loader.Instantiate("ui/" + VexaWorldPage.EnemyInfoWidgetPath.ToLowerInvariant()).Result!;
    }

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_widget);
        _bed.Dispose();
    }

    [Fact]
    public void The_sample_panel_names_the_enemy_it_is_shown_and_hides_without_one()
    {
        var monster = (NPCEntityBase)_bed.Spawn(10, "Monster", ("Position", Vector3.Zero))!.M_Curr!;
        monster.M_Name = "Wolf Captain";
        var panel = Assert.IsType<EnemyInfoPanel>(EnemyInfoPanel.Shown);
        var background = _widget.Transform.Find("Bg")!.SceneObject;

        panel.Show(monster);
        Assert.Equal(("Wolf Captain", true), (panel.M_Name!.Value, background.ActiveSelf));

        // Passing null is the way to hide the panel: it empties the name and deactivates the
        // background.
        panel.Show(null);
        Assert.Equal(("", false), (panel.M_Name.Value, background.ActiveSelf));
    }

    [Fact]
    public void The_sample_panels_bar_follows_the_shown_enemys_health_as_the_server_tells_it()
    {
        var boss = (NPCEntityBase)_bed.Spawn(12, "Monster", ("Position", Vector3.Zero), ("TruthHp", 4000L), ("curHp", 4000L))!.M_Curr!;
        var panel = Assert.IsType<EnemyInfoPanel>(EnemyInfoPanel.Shown);

        panel.Show(boss);
        Assert.Equal(ImageType.Filled, panel.M_HpBar!.Type);
        Assert.Equal(1f, panel.M_HpBar.FillAmount, 3);

        // The message carries only curHp, and Show is not called again. With TruthHp still 4000,
        // the fill becomes 1000 / 4000 = 0.25.
        _bed.World.HandleAoiMsg(new ProtoMsg.AOIMsg { UpdateAOIs = { new ProtoMsg.UpdateAOI { Prop = ManagerBed.Entity(12, "Monster", ("curHp", 1000L)) } } });
        Assert.Equal(0.25f, panel.M_HpBar.FillAmount, 3);
    }

    [Fact]
    public void An_enemy_name_holding_tag_marks_shows_them_as_text()
    {
        const string name = "<size=80><link=gm>Boss</link></size>";
        var enemy = (NPCEntityBase)_bed.Spawn(11, "Monster", ("Position", Vector3.Zero))!.M_Curr!;
        enemy.M_Name = name;
        var panel = Assert.IsType<EnemyInfoPanel>(EnemyInfoPanel.Shown);

        panel.Show(enemy);

        var label = panel.M_Name!;
        // Zero-width spaces (U+200B) are skipped, so the label may contain them as long as the
        // visible characters spell the name exactly.
        var shown = label.Glyphs.Where(glyph => glyph.Codepoint != 0x200B).ToList();
        Assert.Equal(name, string.Concat(shown.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint))));
        // An unchanged font size and the empty link list prove that neither tag took effect.
        Assert.All(shown, glyph => Assert.Equal(label.FontSize, glyph.FontSize));
        Assert.Empty(label.Links);
    }

    [Fact]
    public void A_destroyed_panel_is_no_longer_the_one_shown()
    {
        // Dispose destroys the same object a second time, so that call has to tolerate it.
        SceneObject.DestroyImmediate(_widget);

        Assert.Null(EnemyInfoPanel.Shown);
    }
}
