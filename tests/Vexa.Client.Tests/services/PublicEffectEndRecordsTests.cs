/*
 * Checks which effects are answered when they end: Begin notes under the effect's ID whether the
 * server waits, and End returns the message to send, or null when none is due.
 */
using ProtoMsg;
using Vexa.Client.Services;

namespace Vexa.Client.Tests.Services;

public class PublicEffectEndRecordsTests
{
    [Fact]
    public void Effect_the_server_waits_for_is_answered_once_with_option_zero()
    {
        var records = new PublicEffectEndRecords();
        records.Begin(new EffectData { ID = 5, WaitEnd = true, Effecttype = 2 });

        var report = records.End(5);

        Assert.Equal(new CurEffOverReq { EffectID = 5, OptIndex = 0 }, report);
    }

    [Fact]
    public void Effect_the_server_does_not_wait_for_is_never_answered()
    {
        var records = new PublicEffectEndRecords();
        records.Begin(new EffectData { ID = 5, WaitEnd = false });

        Assert.Null(records.End(5));
        // The first record outlasts End: a later Begin with the same ID and WaitEnd set does not
        // replace it, so the second End returns null too.
        records.Begin(new EffectData { ID = 5, WaitEnd = true });
        Assert.Null(records.End(5));
    }

    [Fact]
    public void First_notice_of_an_id_fixes_the_answer_while_it_runs()
    {
        var records = new PublicEffectEndRecords();
        records.Begin(new EffectData { ID = 8, WaitEnd = true });
        records.Begin(new EffectData { ID = 8, WaitEnd = false });

        Assert.Equal(new CurEffOverReq { EffectID = 8, OptIndex = 0 }, records.End(8));
    }

    [Fact]
    public void Effect_ended_by_a_choice_reports_the_option()
    {
        var records = new PublicEffectEndRecords();
        records.Begin(new EffectData { ID = 3, WaitEnd = true });

        Assert.Equal(new CurEffOverReq { EffectID = 3, OptIndex = 2 }, records.End(3, optionIndex: 2));
    }

    /// <summary>
    /// Without a Begin, End answers rather than staying silent. The expected message omits
    /// OptIndex, which protobuf treats as 0.
    /// </summary>
    [Fact]
    public void Effect_without_a_record_is_answered() =>
        Assert.Equal(new CurEffOverReq { EffectID = 4 }, new PublicEffectEndRecords().End(4));
}
