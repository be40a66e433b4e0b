/*
 * Checks the extras a UniversalButton shows around its skill: the energy cost, the dodge cooldown
 * effect, the blue rings and the lock text. The constructor registers sample tables, effect
 * templates and an icon atlas with the loader, and Bind then creates a button for a slot and a
 * skill. Effects arrive through the loader, so Complete has to finish the loads and run frames
 * before a test can look for them. Objects made along the way are collected in _made for Dispose.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class SkillButtonEffectTests : IDisposable
{
    private const int CostlySkill = 1002;
    private const int FreeSkill = 1001;

    private readonly SkillInputBed _bed = new();
    private readonly List<SceneObject> _made = [];

    public SkillButtonEffectTests()
    {
        _bed.Manager.Base.PutSampleTables();
        var loader = _bed.Manager.Base.Config.Loader;
        // Templates are registered under lower-case keys while the template keeps its own
        // spelling, so the key must stay lower-case to be found.
        loader.Add(UniversalButton.DodgeCDFinishTemplate.ToLowerInvariant(), new Template(UniversalButton.DodgeCDFinishTemplate, new TemplateNode { Name = "Dodge" }));
        loader.Add(UniversalButton.BlueRingTemplate.ToLowerInvariant(), new Template(UniversalButton.BlueRingTemplate, new TemplateNode { Name = "BlueRing" }));
        loader.Add("ui/icons/atlas/iconskill", new SpriteAtlas("ui/icons/atlas/iconskill",
            [new Sprite("ui/icons/atlas/iconskill[SkillBtnConsumeBG_3.png]", "SkillBtnConsumeBG_3.png", new SpriteRect(0, 0, 48, 20))]));
    }

    public void Dispose()
    {
        // Scene objects are destroyed while the bed that hosts them still exists.
        foreach (var made in _made)
        {
            SceneObject.DestroyImmediate(made);
        }
        _bed.Dispose();
    }

    [Theory]
    [InlineData(31u, CostlySkill, true, "40")]
    [InlineData(21u, CostlySkill, false, "40")]
    [InlineData(0u, CostlySkill, false, "")]
    [InlineData(31u, FreeSkill, false, "")]
    public void The_energy_cost_shows_for_a_player_with_a_job_and_its_background_only_for_base_job_three(uint job, int skill, bool background, string cost)
    {
        // The job is set before Bind, because cost and background are decided while the button is
        // created. Job 21 still gets the text 40, only without its background, whereas job 0 gets
        // no text even for the costly skill.
        _bed.Player.EntityData!.UpdateWithAttr(WorldBed.Props(("Job", job)), false);

        var button = Bind(1, Skill(skill));

        Assert.Equal(background, button.M_SkillJobSpectralUI!.SceneObject.ActiveSelf);
        Assert.Equal(cost, button.M_SkillJobSpectralText!.Value);
        Assert.Equal(background ? "SkillBtnConsumeBG_3.png" : null, button.M_SkillJobSpectralUI.Sprite?.Name);
    }

    [Fact]
    public void The_dodge_button_gets_one_cooldown_finish_effect_that_replays_when_a_cooldown_ends()
    {
        var button = Bind(1, Skill(FreeSkill));
        var slot = button.skillUnit!;
        // Creating the button again for the same slot must reuse the effect; a second one would
        // make Assert.Single fail.
        button.Create(1, slot, _bed.Player, Row(1));
        Complete();

        var effect = Assert.Single(Children(button), child => child.Name.StartsWith("Dodge", StringComparison.Ordinal));
        Assert.Same(button.DodgeCDFinishAnim, effect);
        Assert.False(effect.ActiveSelf);

        button.M_CountdownIcon = button.SceneObject.AddComponent<Image>();
        // Starting a cooldown leaves the effect hidden. Only the drop to 0 with playAnim set may
        // show it.
        button.SetCooldown(2f, false);
        Assert.False(effect.ActiveSelf);
        button.SetCooldown(0f, false, playAnim: true);
        Assert.True(effect.ActiveSelf);

        button.Release();
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Blue_rings_sit_under_the_icon_for_each_marked_show_and_go_when_the_skill_changes()
    {
        var ringed = Skill(FreeSkill);
        // Two of the three entries are marked, so exactly two rings are expected and the 0 entry
        // must add none.
        ringed.m_SkillSlotSpShow = [EnumSkillSlotSpShow.BlueRing, (EnumSkillSlotSpShow)0, EnumSkillSlotSpShow.BlueRing];
        var button = Bind(3, ringed);

        Assert.Equal(2, button.IntensifyAnim.Count);
        // The rings have to be the first two children, since earlier siblings are drawn beneath
        // later ones. Sets are compared, so their order among themselves is free.
        Assert.Equal(button.IntensifyAnim.ToHashSet(), Children(button).Take(2).ToHashSet());

        // Copied because the button's own list is emptied below, while the old rings still have to
        // be examined.
        var rings = button.IntensifyAnim.ToList();
        var slot = button.skillUnit!;
        slot.SetSkill(Skill(CostlySkill));
        // The test calls the refresh handler itself after changing the slot's skill, then runs a
        // frame before it checks that the rings are destroyed.
        button.OnActionRefreshSkillOnUsed(slot.CurShowSkillInfo, slot.CurShowSkillInfo);
        _bed.Manager.Base.Host.RunFrames(1);

        Assert.Empty(button.IntensifyAnim);
        Assert.All(rings, ring => Assert.True(ring.IsDestroyed));
    }

    [Fact]
    public void A_hidden_ui_buff_naming_the_skill_locks_its_countdown_text_until_the_button_is_released()
    {
        var button = Bind(3, Skill(FreeSkill));
        button.M_Countdown = new SceneObject("countdown").AddComponent<Label>();
        // This label is not a child of the button, so it needs its own entry for cleanup.
        _made.Add(button.M_Countdown.SceneObject);
        // The key carries 1001, the id of the bound skill, which is how the buff finds this
        // button.
        string[] key = ["ComplexUI_skill_1001_[10000]"];
        var data = _bed.Player.EntityData!;

        data.TriggerHiddenUIChange(key, true);
        Assert.Equal(LanguageManager.Instance.GetLanguageByKey("Lock"), button.M_Countdown.Value);
        data.TriggerHiddenUIChange(key, false);
        Assert.Equal(string.Empty, button.M_Countdown.Value);

        button.Release();
        // The same key that locked the text before must have no effect now, which shows that
        // Release ended the subscription.
        data.TriggerHiddenUIChange(key, true);
        Assert.Equal(string.Empty, button.M_Countdown.Value);
    }

    private UniversalButton Bind(int position, SkillInfo skill)
    {
        var root = new SceneObject("button");
        _made.Add(root);
        var button = root.AddComponent<UniversalButton>();
        var consume = new SceneObject("Consume");
        consume.Transform.SetParent(root.Transform, false);
        // Starts inactive, so a visible background can only come from the button. The cost label
        // hangs beneath it and is hidden along with it.
        consume.SetActive(false);
        button.M_SkillJobSpectralUI = consume.AddComponent<Image>();
        var cost = new SceneObject("Cost");
        cost.Transform.SetParent(consume.Transform, false);
        button.M_SkillJobSpectralText = cost.AddComponent<Label>();
        var slot = new SkillContainer { SlotID = position };
        slot.SetSkill(skill);
        // The slot already holds its skill here, because Create shows that skill at once.
        Assert.True(button.Create(position, slot, _bed.Player, Row(position)));
        Complete();
        return button;
    }

    private void Complete()
    {
        // Several rounds, so that a load requested while an earlier one completes, or during the
        // frame after it, is finished too.
        for (int i = 0; i < 3; i++)
        {
            _bed.Manager.CompleteLoads();
            _bed.Manager.Base.Host.RunFrames(1);
        }
    }

    private static SkillPosSetDataCell Row(int id) => new() { ID = id, SkillPos = [0, 0, 0] };

    private static SkillInfo Skill(int id) => new() { skillId = id, cfg = new SkillConfig { ID = id } };

    /// <summary>
    /// Lists direct children in sibling order, on which the ring test relies.
    /// </summary>
    private static List<SceneObject> Children(UniversalButton button) =>
        [.. Enumerable.Range(0, button.Transform.ChildCount).Select(i => button.Transform.GetChild(i).SceneObject)];
}
