/*
 * Checks the queues that hold tips until a display can show them: system, partner-level and
 * achievement tips, along with battle texts, which skip the queue. Tests add texts to the shared
 * dispenser, step a headless host, and read what `RecordingDisplay` was asked to show. Spacing,
 * the limit of tips on screen and the order within a step appear only as frames pass. The
 * dispenser and its display are static, so both are reset before and after each test.
 */
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Tips;

[Collection(SharedStateCollection.Name)]
public sealed class DisplayProcessDispenserTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingDisplay _display = new();
    private readonly DisplayProcessDispenser _tips = DisplayProcessDispenser.Instance;

    public DisplayProcessDispenserTests()
    {
        // The dispenser is one shared instance and a plain release keeps some waiting texts, so
        // the queues are emptied before `Init` starts it again.
        TipQueues.ReleaseAndEmpty();
        _tips.Init();
        DisplayProcessDispenser.Display = _display;
        _host.Step(0.05f); // the update hub joins the loop in its first frame
    }

    public void Dispose()
    {
        DisplayProcessDispenser.Display = null;
        TipQueues.ReleaseAndEmpty();
        _host.Dispose();
    }

    private void Seconds(float seconds)
    {
        // The small margin absorbs float rounding, which could otherwise add a frame. For 0.1 s
        // the loop runs at t = 0 and 0.05 and then stops, which makes two frames.
        for (var t = 0f; t < seconds - 0.0001f; t += 0.05f)
        {
            _host.Step(0.05f);
        }
    }

    /// <summary>
    /// One frame as long as the fixed step, so the queues move on by a single step and a test can
    /// count tips step by step.
    /// </summary>
    private void FixedStep() => _host.Step(GameTime.FixedDeltaTime);

    [Fact]
    public void Partner_level_tips_go_out_two_seconds_apart_and_the_first_at_the_next_step()
    {
        _tips.AddPartnerLevelMessage("Lyra reached level 2");
        _tips.AddPartnerLevelMessage("Lyra reached level 3");

        Seconds(0.1f);
        Assert.Equal(["Lyra reached level 2"], _display.Partner.Select(p => p.Text));
        Seconds(2.2f);

        Assert.Equal(["Lyra reached level 2", "Lyra reached level 3"], _display.Partner.Select(p => p.Text));
        // The two-second gap is allowed to be off by one frame of 0.05 s either way.
        Assert.InRange(_display.Partner[1].At - _display.Partner[0].At, 1.95f, 2.05f);
    }

    [Fact]
    public void The_same_partner_level_text_twice_in_a_row_is_queued_once_and_again_once_the_queue_ran_empty()
    {
        _tips.AddPartnerLevelMessage("up");
        _tips.AddPartnerLevelMessage("up");
        Assert.Single(_tips.PartnerLevelMessages);

        // The first text goes out and leaves the queue empty, which also clears the remembered
        // text. The next "up" is therefore accepted and waits out the two-second gap in the queue.
        Seconds(0.1f);
        _tips.AddPartnerLevelMessage("up");

        Assert.Single(_tips.PartnerLevelMessages);
    }

    [Fact]
    public void Achievement_tips_go_out_two_point_one_seconds_apart()
    {
        _tips.AddAchievementMessage("First steps");
        _tips.AddAchievementMessage("Explorer");

        // The first tip goes out during these 2.1 s, not at their very start, so the second is not
        // due yet. Another 0.2 s brings it.
        Seconds(2.1f);
        Assert.Single(_display.Achievements);
        Seconds(0.2f);

        Assert.Equal(["First steps", "Explorer"], _display.Achievements.Select(a => a.Text));
    }

    [Fact]
    public void A_repeat_of_the_last_system_text_is_dropped_only_while_three_tips_are_shown()
    {
        for (var i = 0; i < 5; i++)
        {
            _tips.AddSystemMessage("same");
        }

        // No tip is on screen yet, so all five equal texts are queued.
        Assert.Equal(5, _tips.SystemMessages.Count);
        FixedStep();
        FixedStep();
        FixedStep();
        Assert.Equal(3, _tips.SystemShownCount);
        // Three of the five are now shown and two wait. With three on screen this repeat of the
        // last text is dropped, while "other" differs and joins, giving same, same, other.
        _tips.AddSystemMessage("same");
        _tips.AddSystemMessage("other");

        Assert.Equal(["same", "same", "other"], _tips.SystemMessages);
    }

    [Fact]
    public void System_tips_start_one_per_step_at_most_three_on_screen_and_the_next_after_one_ends()
    {
        foreach (var text in new[] { "one", "two", "three", "four" })
        {
            _tips.AddSystemMessage(text);
        }

        FixedStep();
        Assert.Equal(["one"], _display.System);
        FixedStep();
        FixedStep();
        // The fourth step shows nothing, because three tips are already on screen. "four" stays in
        // the queue and is not lost.
        FixedStep();
        Assert.Equal(["one", "two", "three"], _display.System);
        Assert.Equal(["four"], _tips.SystemMessages);

        // The end of a tip only frees a place. The next text is taken at the following step, not
        // inside this call.
        _tips.OnSystemTipEnd();
        Assert.Equal(["one", "two", "three"], _display.System);
        FixedStep();
        Assert.Equal(["one", "two", "three", "four"], _display.System);
        Assert.Equal(3, _tips.SystemShownCount);
    }

    [Fact]
    public void A_system_text_no_tip_can_be_made_for_is_dropped_and_texts_wait_while_no_display_is_plugged_in()
    {
        DisplayProcessDispenser.Display = null;
        _tips.AddSystemMessage("lost");
        _tips.AddSystemMessage("kept");
        Seconds(0.5f);
        Assert.Equal(["lost", "kept"], _tips.SystemMessages);

        DisplayProcessDispenser.Display = _display;
        // A display that refuses still uses up the text: "lost" leaves the queue in this step.
        // With no display at all, nothing is taken.
        _display.CanMakeSystemTip = false;
        FixedStep();
        _display.CanMakeSystemTip = true;
        FixedStep();

        Assert.Equal(["kept"], _display.System);
        // The refused tip does not count as shown, so it does not occupy one of the three places.
        Assert.Equal(1, _tips.SystemShownCount);
        Assert.Empty(_tips.SystemMessages);
    }

    [Fact]
    public void Each_step_shows_the_achievement_then_the_system_then_the_partner_level_tip()
    {
        // The texts are added in the reverse of the expected order, so the order shown must come
        // from the step and not from the adding.
        _tips.AddPartnerLevelMessage("partner");
        _tips.AddSystemMessage("system");
        _tips.AddAchievementMessage("achievement");

        FixedStep();

        Assert.Equal(["achievement", "system", "partner"], _display.Calls);
    }

    [Fact]
    public void A_queue_keeps_only_its_latest_texts()
    {
        for (var i = 0; i < DisplayProcessDispenser.MaxQueued + 10; i++)
        {
            _tips.AddSystemMessage("tip " + i);
        }

        Assert.Equal(DisplayProcessDispenser.MaxQueued, _tips.SystemMessages.Count);
        // Ten texts too many push out "tip 0" to "tip 9", so the oldest one left is "tip 10".
        Assert.Equal("tip 10", _tips.TakeSystemMessage());
    }

    [Fact]
    public void A_full_queue_tells_once_that_its_oldest_texts_give_way_and_again_after_it_ran_empty()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        // Without a display no step can take texts out, so the fill level depends on this test
        // alone.
        DisplayProcessDispenser.Display = null;
        int Told() => log.TextsAt(LogLevel.Warning).Count(line => line.Contains("the system tip queue is full", StringComparison.Ordinal));
        for (var i = 0; i < DisplayProcessDispenser.MaxQueued; i++)
        {
            _tips.AddSystemMessage("tip " + i);
        }
        // A queue that is exactly full has lost nothing yet, so there is no warning.
        Assert.Equal(0, Told());

        for (var i = 0; i < 3 * DisplayProcessDispenser.MaxQueued; i++)
        {
            _tips.AddSystemMessage("more " + i);
        }
        Assert.Equal(1, Told());

        // `TakeSystemMessage` returns null once the queue is empty. Reaching that point also arms
        // the warning again.
        while (_tips.TakeSystemMessage() is not null)
        {
        }
        // The `<=` adds one text more than fits, which is just enough to cause the second warning.
        for (var i = 0; i <= DisplayProcessDispenser.MaxQueued; i++)
        {
            _tips.AddSystemMessage("again " + i);
        }
        Assert.Equal(2, Told());
    }

    [Theory]
    [InlineData(4 * 1024 * 1024, 3, 0)] // each text alone is past the bound: none is queued
    [InlineData(DisplayProcessDispenser.MaxQueuedCharacters / 4, 3, 4)] // four fill the bound: the oldest give way
    [InlineData(100, 3, DisplayProcessDispenser.MaxQueued)] // short texts: the count of texts bounds the queue
    public void Each_queue_holds_its_latest_texts_within_a_bound_of_characters(int length, int rounds, int kept)
    {
        for (var i = 0; i < rounds * DisplayProcessDispenser.MaxQueued; i++)
        {
            // The leading digit changes with each text, so the rule against repeats in the
            // partner-level queue drops none of them. One digit plus `length - 1` letters gives
            // exactly the wanted length.
            var text = (i % 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + new string('x', length - 1);
            _tips.AddSystemMessage(text);
            _tips.AddPartnerLevelMessage(text);
            _tips.AddAchievementMessage(text);
        }

        foreach (var queue in new[] { _tips.SystemMessages, _tips.PartnerLevelMessages, _tips.AchievementMessages })
        {
            Assert.Equal(kept, queue.Count);
            Assert.InRange(queue.Sum(text => text.Length), 0, DisplayProcessDispenser.MaxQueuedCharacters);
        }

        // With nothing kept there is no last text, and `Last()` would throw on the empty queue.
        if (kept > 0)
        {
            // The last text added is the newest kept.
            var last = ((rounds * DisplayProcessDispenser.MaxQueued - 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.StartsWith(last, _tips.SystemMessages.Last(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_release_keeps_the_waiting_system_and_partner_level_tips_and_empties_the_achievement_queue()
    {
        // With no display plugged in the texts are sure to be waiting still when the release
        // comes.
        DisplayProcessDispenser.Display = null;
        _tips.AddSystemMessage("system");
        _tips.AddPartnerLevelMessage("partner");
        _tips.AddAchievementMessage("achievement");

        _tips.Release();

        Assert.Equal(["system"], _tips.SystemMessages);
        Assert.Equal(["partner"], _tips.PartnerLevelMessages);
        Assert.Empty(_tips.AchievementMessages);
        // The remembered partner-level text stays too: the same text is still a repeat.
        _tips.AddPartnerLevelMessage("partner");
        Assert.Single(_tips.PartnerLevelMessages);

        // After a new `Init` the kept texts go out as usual, so a release pauses these two queues
        // without losing their content.
        _tips.Init();
        DisplayProcessDispenser.Display = _display;
        Seconds(0.1f);
        Assert.Equal(["system"], _display.System);
        Assert.Equal(["partner"], _display.Partner.Select(p => p.Text));
    }

    [Fact]
    public void A_battle_text_plays_at_once_the_same_text_while_it_shows_plays_once_and_a_newer_one_replaces_it()
    {
        _tips.ShowBattleMessage("Out of reach");
        _tips.ShowBattleMessage("Out of reach");
        // The display is called within `ShowBattleMessage` itself, so no step is needed before
        // this check.
        Assert.Equal(["Out of reach"], _display.Battle);
        Assert.Equal("Out of reach", _tips.BattleMessage);

        _tips.ShowBattleMessage("Skill cooling");
        Assert.Equal("Skill cooling", _tips.BattleMessage);

        // The end of the tip forgets its text, so the same words may play again. The empty text
        // after it plays nothing.
        _tips.OnBattleTipEnd();
        _tips.ShowBattleMessage("Skill cooling");
        _tips.ShowBattleMessage("");
        Assert.Equal(["Out of reach", "Skill cooling", "Skill cooling"], _display.Battle);
    }

    [Fact]
    public void A_queued_achievement_equal_to_the_one_shown_directly_is_skipped_when_its_turn_comes()
    {
        _tips.ShowAchievementMessage("Explorer");
        _tips.ShowAchievementMessage("Explorer");
        // The repeat is accepted into the queue here. It is compared with the shown text only when
        // its turn comes, and is then skipped.
        _tips.AddAchievementMessage("Explorer");
        _tips.AddAchievementMessage("First steps");

        Seconds(2.5f);
        Assert.Equal(["Explorer", "First steps"], _display.Achievements.Select(a => a.Text));

        // The end of the tip forgets the shown text, so "Explorer" may be shown again. The 2.2 s
        // cover the 2.1 s gap between two achievement tips.
        _tips.OnAchievementTipEnd();
        _tips.AddAchievementMessage("Explorer");
        Seconds(2.2f);
        Assert.Equal(["Explorer", "First steps", "Explorer"], _display.Achievements.Select(a => a.Text));
    }

    [Fact]
    public void Empty_and_special_texts_are_never_shown()
    {
        _tips.AddSystemMessage("");
        _tips.AddPartnerLevelMessage(null);
        _tips.AddAchievementMessage("");
        _tips.AddSpecialMessage("special");
        // Three seconds are longer than the gap of either spaced queue, so a tip that was merely
        // delayed would have appeared by now.
        Seconds(3f);

        Assert.Empty(_tips.SystemMessages);
        Assert.Empty(_display.Partner);
        Assert.Empty(_display.Achievements);
    }

    /// <summary>
    /// Stands in for the screen: it notes each text and never ends a tip on its own. Tests must
    /// call the dispenser's end methods themselves to free a place or a remembered text.
    /// </summary>
    private sealed class RecordingDisplay : ITipDisplay
    {
        /// <summary>Every text shown, of every kind, in the order shown.</summary>
        public List<string> Calls { get; } = [];

        public List<string> System { get; } = [];

        public bool CanMakeSystemTip { get; set; } = true;

        public bool ShowSystemTip(string text)
        {
            // A refusal returns before anything is recorded, so the lists hold only tips that were
            // really made.
            if (!CanMakeSystemTip)
            {
                return false;
            }

            Calls.Add(text);
            System.Add(text);
            return true;
        }

        public List<(string Text, float At)> Partner { get; } = [];

        public List<(string Text, float At)> Achievements { get; } = [];

        public bool ShowPartnerLevelTip(string text)
        {
            Calls.Add(text);
            // The game time is stored with the text so that tests can measure the gap between two
            // tips.
            Partner.Add((text, GameTime.Time));
            return true;
        }

        public void ShowAchievementTip(string text)
        {
            Calls.Add(text);
            Achievements.Add((text, GameTime.Time));
        }

        public List<string> Battle { get; } = [];

        /// <summary>
        /// Battle texts go only into their own list and do not appear in `Calls`.
        /// </summary>
        public void ShowBattleTip(string text) => Battle.Add(text);

        public void DestroyIdleSystemTips()
        {
        }

        public void DestroyIdlePartnerLevelTips()
        {
        }
    }
}
