using Vexa.Client.Config;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// The potion button's tips in the sample content: each tip a press can show, and the result the server answers a
/// drink with none in the bag, has its row with a text in the player's language and a kind that shows it.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PotionTipContentTests : IDisposable
{
    private const int BattleTip = 3;
    private readonly ConfigBed _bed = new();

    public PotionTipContentTests() => _bed.PutSampleTables();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(CRetMsgEnum.Tips_skill)]
    [InlineData(CRetMsgEnum.Tips_drug_02)]
    [InlineData(CRetMsgEnum.Tips_drug_03)]
    public void Each_tip_of_a_potion_press_has_a_shown_text(CRetMsgEnum tip)
    {
        var row = _bed.Data.GetCRetMsgDataCell(tip);

        Assert.NotNull(row);
        Assert.Equal(BattleTip, row.MsgType);
        Assert.NotEqual("", row.Note);
    }

    [Fact]
    public void The_result_of_a_drink_with_no_potion_left_has_a_shown_text()
    {
        var row = _bed.Data.GetRetMsgDataCell(Vexa.LocalServer.Game.Potion.NoneLeftNotice);

        Assert.NotNull(row);
        Assert.Equal(BattleTip, row.MsgType);
        Assert.NotEqual("", row.ClientStr);
    }
}
