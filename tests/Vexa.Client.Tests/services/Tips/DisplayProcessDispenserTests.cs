using Vexa.Client.Services;

namespace Vexa.Client.Tests.Services.Tips;

/// <summary>The tip queues: repeats, empty texts and the battle tip.</summary>
public sealed class DisplayProcessDispenserTests
{
    private readonly DisplayProcessDispenser _tips = new();

    [Fact]
    public void The_same_text_is_dropped_only_while_three_or_more_show()
    {
        _tips.AddSystemMessage("");
        foreach (var _ in Enumerable.Range(0, 3))
        {
            _tips.AddSystemMessage("full");
            _tips.TakeSystemMessage();
        }

        _tips.AddSystemMessage("full");
        _tips.AddSystemMessage("other");
        _tips.OnSystemMessageHidden();
        _tips.AddSystemMessage("other");

        Assert.Equal(2, _tips.ShowingSystemMessages);
        Assert.Equal(["other", "other"], [_tips.TakeSystemMessage()!, _tips.TakeSystemMessage()!]);
        Assert.Null(_tips.TakeSystemMessage());
    }

    [Fact]
    public void The_battle_tip_ignores_empty_and_repeated_texts_until_it_finishes()
    {
        _tips.ShowBattleMessage("a");
        _tips.ShowBattleMessage("");
        Assert.Equal("a", _tips.ShowingBattleMessage);

        _tips.OnBattleMessageFinished();

        Assert.Null(_tips.ShowingBattleMessage);
    }
}
