/*
 * Tests a single overhead buff icon: its stack count, time, sprites, background limit and release.
 * The constructor puts a description row and a sprite atlas into the config bed and wires the
 * icon's four parts by hand. Buff writes a buff document and creates a live buff from it, and
 * SetBuffItem hands that to the icon with a callback that fills the released list. Sprites need
 * Arrive before they show, while the countdown moves with host steps.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>One icon of the overhead buff row over a buff whose document and description row the test puts in place.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuffIconTests : IDisposable
{
    private const int BuffId = 9001;
    private readonly WorldBed _bed = new();
    private readonly ThreeDBuffItemNew _item;
    /// <summary>
    /// Filled by the icon's release callback, so an empty list means the icon still holds its buff.
    /// </summary>
    private readonly List<SkillBuff?> _released = [];

    public BuffIconTests()
    {
        // IconPath has to match a sprite in the atlas below, where the names also carry ".png";
        // SkillID ties the row to the buff under test.
        _bed.Config.PutSource("BuffDesc", $$"""[{ "Id": 900101, "SkillID": {{BuffId}}, "Level": 1, "IconPath": "buff_9001" }]""");
        string[] sprites = ["Hud_Buffbg_01", "Hud_Debuffbg_01", "Hud_Buff_Countdown", "Hud_Debuff_Countdown", "buff_9001"];
        _bed.Config.Loader.Add("ui/icons/atlas/iconbuff", new SpriteAtlas("ui/icons/atlas/iconbuff",
            sprites.Select((name, i) => new Sprite($"ui/icons/atlas/iconbuff[{name}.png]", name + ".png", new SpriteRect(i * 32, 0, 32, 32)))));
        var root = new SceneObject("BuffItem");
        _item = root.AddComponent<ThreeDBuffItemNew>();
        _item.BuffBg = Part<Image>(root, "BuffBg");
        _item.BuffFrame = Part<Image>(root, "BuffFrame");
        _item.BuffIcon = Part<Image>(root, "BuffIcon");
        _item.BuffFloor = Part<Label>(root, "BuffFloor");
    }

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(1, 10000, "", 10f)]
    [InlineData(3, 10000, "3", 10f)]
    [InlineData(2, 2500, "2", 2f)]
    public void The_icon_shows_two_or_more_stacks_and_the_buffs_time_in_whole_seconds(int stacks, int time, string floor, float maxTime)
    {
        _item.SetBuffItem(Buff(stacks, time, liveMs: time, debuff: false), _released.Add);

        Assert.Equal((floor, maxTime, true), (_item.BuffFloor!.Value, _item.m_MaxTime, _item.m_IsShowCountdown));
        // The object is renamed to the runtime id and the buff id, joined by an underscore.
        Assert.Equal("77_9001", _item.SceneObject.Name);
    }

    [Theory]
    [InlineData(true, "Hud_Debuffbg_01.png", "Hud_Debuff_Countdown.png")]
    [InlineData(false, "Hud_Buffbg_01.png", "Hud_Buff_Countdown.png")]
    public void A_debuff_and_a_buff_take_their_own_background_and_frame_and_both_their_icon(bool debuff, string background, string frame)
    {
        _item.SetBuffItem(Buff(1, 10000, liveMs: 10000, debuff), _released.Add);
        Arrive();

        Assert.Equal((background, frame, "buff_9001.png"), (_item.BuffBg!.Sprite?.Name, _item.BuffFrame!.Sprite?.Name, _item.BuffIcon!.Sprite?.Name));
    }

    [Fact]
    public void The_icon_lets_its_buff_go_when_the_time_runs_out()
    {
        var buff = Buff(1, 10000, liveMs: 1500, debuff: false);
        _item.SetBuffItem(buff, _released.Add);

        // The buff lives 1500 ms, whatever the 10 s in its document. After 0.4 s, 1.1 s remain and
        // the fade plays; after 0.8 s, 0.7 s remain and it does not; after 1.6 s the time is over
        // and the buff is released.
        _bed.Host.Step(0.4f);
        Assert.Equal((true, true), (_item.IsUsed, _item.isPlayFade));
        _bed.Host.Step(0.4f);
        Assert.Equal((true, false), (_item.IsUsed, _item.isPlayFade));
        _bed.Host.Step(0.8f);

        Assert.Equal([buff], _released);
        Assert.Equal((false, -1, false), (_item.IsUsed, _item.Index, _item.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_buff_that_shows_no_countdown_keeps_its_icon()
    {
        // The 500 ms of life end within the 1 s step below, but with only the icon detail asked
        // for, no countdown starts and nothing is released.
        _item.SetBuffItem(Buff(1, 10000, liveMs: 500, debuff: false, details: BuffUIShowDetailsEnum.ShowIcon), _released.Add);

        _bed.Host.Step(1f);

        Assert.Equal((true, 0f), (_item.IsUsed, _item.m_Countdown));
        Assert.Empty(_released);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Only_the_first_five_icons_of_the_row_show_their_background(int index, bool shown)
    {
        _item.SetBuffItem(Buff(1, 10000, liveMs: 10000, debuff: false), _released.Add);

        _item.SetIndex(index);

        Assert.Equal(shown, _item.BuffBg!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The two times go to different places: time into the buff's document, liveMs into the
    /// LiveTime entry of the create message. The document is stored before Create runs, and each
    /// call overwrites the one stored for the same buff id.
    /// </summary>
    private SkillBuff Buff(int stacks, int time, long liveMs, bool debuff, BuffUIShowDetailsEnum details = (BuffUIShowDetailsEnum)7)
    {
        _bed.Config.PutText("Config/Skill/Buff_" + BuffId, $$"""
            { "config": { "IsDebuff": {{(debuff ? "true" : "false")}}, "Time": {{time}}, "GlobalShows": [
              { "GlobalShowType": 0, "BUFF_SpecialBUFFUI": { "BUFFUIShowDetailsList": [ { "BUFFUIPos": 2, "BuffUIShowDetails": {{(int)details}} } ] } } ] } }
            """);
        var buff = new SkillBuff();
        buff.Create(new ProtoMsg.BuffCreateRet
        {
            RuntimeID = 77,
            BuffID = BuffId,
            BlackList =
            {
                new ProtoMsg.BlackBoardNode { Key = "StackCount", Int32Value = stacks },
                new ProtoMsg.BlackBoardNode { Key = "LiveTime", Int64Value = liveMs },
            },
        }, null);
        return buff;
    }

    private void Arrive()
    {
        // One round runs the queued requests, completes their loads and steps a frame; repeating
        // it lets requests that only follow an earlier answer finish too.
        for (int i = 0; i < 3; i++)
        {
            _bed.Config.RunResourceQueues();
            _bed.Config.Loader.CompleteAll();
            _bed.Host.RunFrames(1);
        }
    }

    private static T Part<T>(SceneObject parent, string name) where T : Component, new()
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        node.AddComponent<RectTransform>();
        return node.AddComponent<T>();
    }
}
