/*
 * Checks three kinds of notice that VitalSignData raises: a hidden control's state, buff events
 * and changes of the current animation override. xUnit builds a new instance for each case, so the
 * constructor gives each one its own entity 9 and Dispose releases its WorldBed. Callbacks append
 * to lists, and the asserts compare those lists whole, so a missing, extra or misplaced notice
 * fails.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Data;

[Collection(SharedStateCollection.Name)]
public sealed class KeyedNoticeTests : IDisposable
{
    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly List<string> _notices = [];

    public KeyedNoticeTests() => _data.Create(9, E_EntityType.Player, true);

    public void Dispose() => _bed.Dispose();

    /// <summary>Entries (+) and exits (−) of buffs hiding the minimap, with the notices each one gives.</summary>
    [Theory]
    [InlineData("+ + - -", "True True False")]
    [InlineData("- + +", "True")]
    [InlineData("+ - - +", "True False")]
    public void A_control_hidden_by_overlapping_buffs_shows_again_only_when_the_last_leaves(string steps, string expected)
    {
        var key = TriggleEventUtils.FromatUITriggleKey(100001);
        _data.RegChangeListener(key, data => _notices.Add(((TriggerTypeEffectData)data!).Value!.ToString()!), "minimap");

        foreach (var step in steps.Split(' '))
        {
            // The expected notices fit a signed count: an entry gives True when the count ends
            // above zero, an exit gives False when it ends at zero. "- + +" runs -1, 0, 1 and so
            // gives a single True.
            _data.TriggerHiddenUIChange([key], entering: step == "+");
        }

        Assert.Equal(expected, string.Join(' ', _notices));
        Assert.Equal("UI_100001", key);
    }

    [Fact]
    public void A_buff_without_listeners_raises_nothing_and_one_with_listeners_gets_its_event()
    {
        _data.TriggerBuffChange(5, "buffCreate", 1);
        _data.RegBuffListener(6, data => _notices.Add(((BuffEventData)data!).BuffEvent), "skill");

        // Buff 5 had no listener and buff 6 has lost its own before BuffEnd, so this is the one
        // trigger that leaves a notice and a global event.
        _data.TriggerBuffChange(6, "StackCount", 2);
        _data.UnRegBuffListeners(6, "skill");
        _data.TriggerBuffChange(6, "BuffEnd", null);

        Assert.Equal(["StackCount"], _notices);
        Assert.Equal(["OnPropChange:9:buff_6"], _bed.Events);
        Assert.Equal("ComplexUI_Jump", TriggleEventUtils.FromatComplexUITriggleKey("Jump"));
    }

    [Fact]
    public void The_newest_animation_override_rules_and_each_change_of_it_is_told()
    {
        var current = new List<string>();
        _data.ActionRefreshCurChangeAnims = data => current.Add(data?.Tag ?? "none");
        List<ChangeAnim> anims = [new ChangeAnim { AnimState = AnimState.Idle, Anim = "Idle_Buff" }];

        _data.RegisterChangeAnim("A", anims);
        _data.RegisterChangeAnim("A", anims);
        _data.RegisterChangeAnim("B", []);
        // Removing the newest override brings A back as current. The repeated registration of A
        // and the removal of an unknown tag add nothing to the expected list.
        _data.UnRegisterChangeAnim("B", null);
        _data.UnRegisterChangeAnim("missing", null);
        Assert.Equal("Idle_Buff", _data.CurChangeAnim()!.GetAnim(AnimState.Idle));
        _data.UnRegisterChangeAnim("A", null);

        Assert.Equal(["A", "B", "A", "none"], current);
        Assert.Equal(-1, _data.FindChangeAnimsData("A"));
    }
}
