/*
 * Checks how a damage number picks its table row, sprite text, clip and side, and when it is
 * removed. Most tests go through Bind, which fills a DamageEntity with hit data and two
 * controllers, gets a view from the resource manager and binds the two. The view then exposes its
 * row, label and playing clip for checking. Tests of removal build the entity themselves, so they
 * can leave a part out or watch IsReleased. The main player's id and the data tables are shared
 * state, so the fixture resets the id and two tests swap tables.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class DamageViewTests : IDisposable
{
    /// <summary>
    /// Seven digits here and two in the monster's id show both cases of the view's name: 1234567 is
    /// cut to 4567, while 89 stays whole.
    /// </summary>
    private const ulong PlayerId = 1234567;
    private const ulong MonsterId = 89;

    private readonly WidgetBed _bed = new();
    private readonly FactoryScope _factories = new();
    private readonly TestController _player = Controller(PlayerId, E_EntityType.Player);
    private readonly TestController _monster = Controller(MonsterId, E_EntityType.Monster);
    private readonly TestController _partner = Controller(555, E_EntityType.Partner);

    /// <summary>
    /// Hits on this id count as hits on the main player, which selects row 3000 for ordinary
    /// damage.
    /// </summary>
    public DamageViewTests() => GameManager.Instance.MainPlayerEnityId = PlayerId;

    public void Dispose()
    {
        // The id sits in a singleton and would otherwise carry over into later tests.
        GameManager.Instance.MainPlayerEnityId = 0;
        _factories.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// Ordinary damage to the main player gives 3000 whether critical or not. On other units an
    /// elemental kind has its own row, plus one for a critical hit: 4030 becomes 4031. Hurt_Null
    /// and the undefined kind 9 both give 4010 even when critical. SuckBlood and ShieldValue keep
    /// their own rows on the main player too, again plus one when critical.
    /// </summary>
    [Theory]
    [InlineData(E_HurtType.Hurt_Elem1, true, false, 3000)]
    [InlineData(E_HurtType.Hurt_Elem1, true, true, 3000)]
    [InlineData(E_HurtType.Hurt_Elem1, false, false, 4030)]
    [InlineData(E_HurtType.Hurt_Elem1, false, true, 4031)]
    [InlineData(E_HurtType.Hurt_Null, false, true, 4010)]
    [InlineData(E_HurtType.Hurt_Null, true, false, 3000)]
    [InlineData(E_HurtType.Hurt_Elem6, false, false, 4080)]
    [InlineData(E_HurtType.SuckBlood, true, true, 4101)]
    [InlineData(E_HurtType.ThornsBlood, false, false, 4200)]
    [InlineData(E_HurtType.ShieldValue, true, true, 4301)]
    [InlineData((E_HurtType)9, false, true, 4010)]
    public void The_row_follows_the_hurt_kind_the_hurt_unit_and_the_critical_mark(E_HurtType type, bool mainPlayer, bool crit, int row) =>
        Assert.Equal(row, DamageViewNew.GetDamageTextDataCell(new DamageData(1, crit, true, 10, type, ""), mainPlayer, crit));

    /// <summary>
    /// In this row a digit's sprite is 40 plus the digit, so 12345 becomes 41 to 45. A critical hit
    /// appends sprite 51, and a partner as attacker puts sprite 50 in front.
    /// </summary>
    [Theory]
    [InlineData(false, false, "<sprite=41><sprite=42><sprite=43><sprite=44><sprite=45>")]
    [InlineData(true, false, "<sprite=41><sprite=42><sprite=43><sprite=44><sprite=45><sprite=51>")]
    [InlineData(false, true, "<sprite=50><sprite=41><sprite=42><sprite=43><sprite=44><sprite=45>")]
    public void A_hit_of_12345_on_the_main_player_is_drawn_from_the_row_colour_block(bool crit, bool byPartner, string label)
    {
        var view = Bind(new DamageData(PlayerId, crit, true, 12345, E_HurtType.Hurt_Physic, ""), _player, byPartner ? _partner : _monster);

        Assert.Equal(3000, view.Row!.ID);
        Assert.Equal(label, view.Text!.Value);
        Assert.Equal(26, view.Text.FontSize);
        Assert.Equal("Harm", view.PlayingClip);
        Assert.True(view.IsMove);
    }

    [Fact]
    public void A_number_bound_before_its_sprite_sheet_has_loaded_never_shows_its_tags_and_draws_its_digits_as_sprites()
    {
        // The first view of a fight is bound in the frame it is made, before its sheet's load has answered.
        var view = Bind(new DamageData(PlayerId, false, true, 305, E_HurtType.Hurt_Physic, ""), _player, _monster, framesBeforeBinding: 0);
        var label = view.Text!;
        Assert.Empty(label.Sprites);

        // Waits up to 30 frames for the sheet and stops as soon as the label has sprites.
        for (int frame = 0; frame < 30 && label.Sprites.Count == 0; frame++)
        {
            // A glyph with a negative sprite index is drawn as a plain character, which here would
            // mean that the raw tag text is visible.
            Assert.DoesNotContain(label.Glyphs, glyph => glyph.Sprite < 0);
            _bed.Frame();
        }

        // The digits of 305 are 40 plus 3, 0 and 5.
        Assert.Equal([43, 40, 45], label.Glyphs.Select(glyph => glyph.Sprite));
    }

    [Fact]
    public void An_absorbed_amount_starts_with_the_absorb_mark_after_a_blank()
    {
        // The shield row counts its digits from sprite 100, so 30 gives 103 and 100, after the
        // mark 112.
        var view = Bind(new DamageData(MonsterId, false, true, 30, E_HurtType.ShieldValue, ""), _monster, _player);

        Assert.Equal(" <sprite=112><sprite=103><sprite=100>", view.Text!.Value);
        Assert.Equal("Heal0001", view.PlayingClip);
    }

    [Fact]
    public void An_absorbed_amount_keeps_its_absorb_mark_when_the_language_has_no_absorb_text()
    {
        var texts = LocalDataManager.Instance.M_LanguageCNData;
        // The replacement table holds one unrelated key, so a lookup of the absorb text finds
        // nothing, yet the label must come out the same.
        LocalDataManager.Instance.M_LanguageCNData = Vexa.ContentBuilder.LanguageDocumentWriter.Table<LanguageCNData>([new("Other", "x")]);
        try
        {
            var view = Bind(new DamageData(MonsterId, false, true, 30, E_HurtType.ShieldValue, ""), _monster, _player);

            Assert.Equal(" <sprite=112><sprite=103><sprite=100>", view.Text!.Value);
        }
        finally
        {
            // Restored in a finally block because other tests read the same table.
            LocalDataManager.Instance.M_LanguageCNData = texts;
        }
    }

    [Fact]
    public void A_miss_shows_the_single_word_sprite_of_its_row()
    {
        // The third argument is false for a miss; the amount of 0 must not be drawn as a digit.
        var view = Bind(new DamageData(MonsterId, false, false, 0, E_HurtType.Hurt_Physic, ""), _monster, _player);

        Assert.Equal(4010, view.Row!.ID);
        Assert.Equal("<sprite=12>", view.Text!.Value);
    }

    [Fact]
    public void The_view_is_named_by_the_last_four_digits_of_both_ids_and_sits_in_its_offset_ranges()
    {
        // The horizontal offset is only known as a range, so twenty bindings are checked instead
        // of one. The name reads attacker first, then the unit that was hit.
        for (int i = 0; i < 20; i++)
        {
            var left = Bind(new DamageData(MonsterId, true, true, 7, E_HurtType.Hurt_Physic, ""), _monster, _player);
            Assert.Equal("4567->89", left.SceneObject.Name);
            Assert.Equal("Crit_L", left.PlayingClip);
            Assert.InRange(left.parent!.AnchoredPosition.X, -72f, -7.2f);
            // Without a model the label stands at the world origin with no lift.
            Assert.Equal(0f, left.parent.AnchoredPosition.Y);
        }
    }

    /// <summary>
    /// The side is -1 for left, 1 for right and 0 for centred. Types 0 and 999 show the fallback,
    /// which is the Heal clip in the centre.
    /// </summary>
    [Theory]
    [InlineData(10, "DamageLeft", -1)]
    [InlineData(11, "Crit_L", -1)]
    [InlineData(12, "Attribute_L", -1)]
    [InlineData(20, "DamageRight", 1)]
    [InlineData(21, "Crit_R", 1)]
    [InlineData(30, "Heal", 0)]
    [InlineData(40, "Buff", 0)]
    [InlineData(41, "Heal0001", 0)]
    [InlineData(50, "Heal", 0)]
    [InlineData(60, "Damage", 0)]
    [InlineData(70, "Crit", 0)]
    [InlineData(100, "Harm", 0)]
    [InlineData(110, "Critical Hits", 0)]
    [InlineData(0, "Heal", 0)]
    [InlineData(999, "Heal", 0)]
    public void Each_move_type_plays_its_clip_from_its_side_of_the_unit(int moveType, string clip, int side)
    {
        var view = View();
        var (min, max) = view.OffsetXRange((E_TextMoveType)moveType);

        Assert.Equal(clip, DamageViewNew.ClipName((E_TextMoveType)moveType));
        // Turns the range into a side: wholly below zero is left, wholly above is right, symmetric
        // is centred. A range of -72 to -7.2 gives -1. Any other shape gives 99, which matches no
        // expected side and so fails.
        int drawnSide = max < 0 ? -1 : min > 0 ? 1 : min == -max ? 0 : 99;
        Assert.Equal(side, drawnSide);
    }

    [Fact]
    public void A_number_without_an_attacker_is_removed_at_once_with_a_warning()
    {
        var entity = EntityFactory.InstanceEntity<DamageEntity>();
        entity.DamageData = new DamageData(MonsterId, false, true, 5, E_HurtType.Hurt_Physic, "");
        // Only the unit that was hit is set; attackerCtrlBase stays unset, which is what triggers
        // the removal.
        entity.attackedCtrlBase = _monster;
        var view = View();

        view.BindDamageEntity(entity);

        Assert.True(entity.IsReleased);
        Assert.Equal(string.Empty, view.Text!.Value);
        Assert.Contains(_bed.Log.Lines, line => line.Text.Contains("[DamageViewNew] Create : not find attackID or attackerID, direct remove!!!"));
    }

    [Fact]
    public void A_hit_whose_kind_has_no_row_is_removed_with_a_warning_and_shows_nothing()
    {
        // Row 1 is the only one left, so the row chosen for this hit cannot be found.
        LocalDataManager.Instance.M_DamageTextData = new DamageTextData { StaticDamageTextDatas = new() { [1] = new DamageTextDataCell { ID = 1 } } };

        var entity = EntityFactory.InstanceEntity<DamageEntity>();
        entity.DamageData = new DamageData(MonsterId, false, true, 5, E_HurtType.Hurt_Physic, "");
        entity.attackedCtrlBase = _monster;
        entity.attackerCtrlBase = _player;
        var view = View();
        view.BindDamageEntity(entity);

        Assert.True(entity.IsReleased);
        Assert.Equal(string.Empty, view.Text!.Value);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), line => line.EndsWith("[DamageViewNew] SetDamageText : damageTextDataCell == null", StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_of_the_clip_removes_the_number()
    {
        var entity = EntityFactory.InstanceEntity<DamageEntity>();
        entity.DamageData = new DamageData(MonsterId, false, true, 88, E_HurtType.Hurt_Physic, "");
        entity.attackedCtrlBase = _monster;
        entity.attackerCtrlBase = _player;
        var view = View();
        view.BindDamageEntity(entity);
        // Shows that binding alone does not release the entity, so the release below must come
        // from the frames that follow.
        Assert.False(entity.IsReleased);

        _bed.Frames(90);

        Assert.True(entity.IsReleased);
    }

    /// <summary>
    /// Both controllers and the data must be on the entity before binding, since binding reads them
    /// and removes the number at once if one is missing. The default of five frames gives the
    /// sprite sheet time to load; 0 tests the binding before that.
    /// </summary>
    private DamageViewNew Bind(DamageData data, TestController attacked, TestController attacker, int framesBeforeBinding = 5)
    {
        var entity = EntityFactory.InstanceEntity<DamageEntity>();
        entity.DamageData = data;
        entity.attackedCtrlBase = attacked;
        entity.attackerCtrlBase = attacker;
        var view = View();
        _bed.Frames(framesBeforeBinding);
        view.BindDamageEntity(entity);
        return view;
    }

    private DamageViewNew View()
    {
        SceneObject? made = null;
        ResourceFormalManager.Instance.PopSceneObject(DamageEntity.DisplayPath, instance => made = instance);
        // The instance arrives through a callback that may come in a later frame, so frames are
        // run until it does, ten at most.
        for (int i = 0; i < 10 && made is null; i++)
        {
            _bed.Frame();
        }
        return made!.GetComponent<DamageViewNew>()!;
    }

    /// <summary>
    /// Static because the field initializers call it; these run in order, so the bed and the
    /// factories already exist by then.
    /// </summary>
    private static TestController Controller(ulong id, E_EntityType type)
    {
        var data = new VitalSignData();
        data.Create(id, type, true);
        var controller = new TestController(null);
        controller.Create(data, System.Numerics.Vector3.Zero);
        return controller;
    }
}
