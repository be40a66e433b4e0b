/*
 * Checks the gate that decides which view effects may run at once. CheckCanAdd gives the answer
 * and changes nothing the tests rely on, while AddFxGeRecord files a request in a list. A lower
 * priority number means more important, and the list runs from the highest number to the lowest,
 * so its head is the first to give way. Below the limit of 30 position and priority do not matter;
 * at the limit both do.
 */
using Vexa.Client.Views;
using VexaProject.Service.LocalDynamic;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class FxAdmissionTests
{
    /// <summary>
    /// The admission's view check reads this field when it is called, so a test can change the
    /// answer after the list has been filled.
    /// </summary>
    private bool _inView = true;

    /// <summary>
    /// Records the given number of requests of one priority, so the head is the earliest of them
    /// and has that same priority.
    /// </summary>
    private FxAdmission NewAdmission(int recorded, E_Render_PRI priority = E_Render_PRI.PartyHIT_FX)
    {
        var admission = new FxAdmission(_ => _inView);
        for (int i = 0; i < recorded; i++)
        {
            admission.AddFxGeRecord(Request(priority, admission));
        }

        return admission;
    }

    /// <summary>A view's request whose closing forgets it, as the view does.</summary>
    private static FxGeParam Request(E_Render_PRI priority, FxAdmission admission)
    {
        var request = new FxGeParam();
        request.SetFxType(priority);
        // The request leaves the list before Reset, while it still has the type it was filed
        // under.
        request.SetCloseAction(() =>
        {
            admission.RemoveFxGeRecord(request);
            request.Reset();
        });
        return request;
    }

    [Fact]
    public void The_middle_count_is_four_fifths_of_the_limit()
    {
        var admission = NewAdmission(0);

        // The default limit of 30 gives 30 * 4 / 5 = 24. Lowering it to 10 gives 8, so the middle
        // count follows the limit.
        Assert.Equal(24, admission.MiddleFxCount);
        admission.MaxFxCount = 10;
        Assert.Equal(8, admission.MiddleFxCount);
    }

    [Theory]
    [InlineData(E_Render_PRI.Other)]
    [InlineData(E_Render_PRI.PlayerATTACK_FX)]
    public void Below_the_limit_every_request_gets_in_wherever_it_is(E_Render_PRI priority)
    {
        // With 29 of 30 places taken one is free, so even the least important request gets in
        // while out of view.
        _inView = false;
        var admission = NewAdmission(29);

        Assert.True(admission.CheckCanAdd(Request(priority, admission)));
    }

    [Theory]
    [InlineData(E_Render_PRI.Other, true, false)]
    [InlineData(E_Render_PRI.PlayerATTACK_FX, true, true)]
    [InlineData(E_Render_PRI.PlayerATTACK_FX, false, false)]
    [InlineData(E_Render_PRI.PartyHIT_FX, true, false)]
    [InlineData(E_Render_PRI.PartyATTACK_FX, true, true)]
    public void At_the_limit_only_a_visible_request_more_important_than_the_head_gets_in(E_Render_PRI priority, bool inView, bool admitted)
    {
        // The head has number 5. Other (9) and an equal PartyHIT_FX (5) are refused, the two
        // attack types have lower numbers and pass, and being out of view turns even
        // PlayerATTACK_FX away.
        var admission = NewAdmission(30, E_Render_PRI.PartyHIT_FX);
        _inView = inView;

        Assert.Equal(admitted, admission.CheckCanAdd(Request(priority, admission)));
    }

    [Fact]
    public void Recording_into_a_full_list_closes_its_head_first()
    {
        var admission = NewAdmission(30, E_Render_PRI.PartyHIT_FX);
        // Taken before the recording, because the head is off the list afterwards.
        var head = admission.fxGeParamRecords.First!.Value;
        var important = Request(E_Render_PRI.PlayerATTACK_FX, admission);

        admission.AddFxGeRecord(important);

        Assert.True(head.IsClosed);
        Assert.Equal(30, admission.fxGeParamRecords.Count);
        Assert.Same(important, admission.fxGeParamRecords.Last!.Value);
    }

    /// <summary>
    /// The digits are the priority numbers let in. Forbidding others shuts out 4 to 8 but leaves 9,
    /// while showing the main player alone leaves 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0123456789")]
    [InlineData(true, false, "01239")]
    [InlineData(false, true, "0123")]
    public void The_filters_keep_out_other_players_or_all_but_the_player_own(bool forbidOthers, bool onlyMainPlayer, string admittedPriorities)
    {
        var admission = NewAdmission(0);
        admission.ForbidOtherPlayerFX = forbidOthers;
        admission.OnlyShowMainPlayerFX = onlyMainPlayer;

        // Nothing is recorded here, so the list stays empty and the filters alone decide.
        // Enum.GetValues returns the values in ascending order, which gives the digits theirs.
        var admitted = Enum.GetValues<E_Render_PRI>().Where(p => admission.CheckCanAdd(Request(p, admission))).Select(p => (char)('0' + (int)p));

        Assert.Equal(admittedPriorities, string.Concat(admitted));
    }

    [Fact]
    public void The_list_runs_from_the_least_important_and_a_later_equal_request_goes_behind_the_earlier()
    {
        var admission = NewAdmission(0);
        var first = Request(E_Render_PRI.PartyHIT_FX, admission);
        var second = Request(E_Render_PRI.PartyHIT_FX, admission);
        admission.AddFxGeRecord(Request(E_Render_PRI.PlayerHIT_FX, admission));
        admission.AddFxGeRecord(first);
        admission.AddFxGeRecord(Request(E_Render_PRI.Other, admission));
        admission.AddFxGeRecord(second);

        // Filed in the order 1, 5, 9, 5, the requests are sorted as they go in.
        Assert.Equal([9, 5, 5, 1], admission.fxGeParamRecords.Select(r => r.FxRenderTypeValue));
        Assert.Equal([first, second], admission.fxGeParamRecords.Where(r => r.FxRenderTypeValue == 5));

        // Removing one of two equal requests must take out a single record, not both.
        admission.RemoveFxGeRecord(first);
        Assert.Equal([9, 5, 1], admission.fxGeParamRecords.Select(r => r.FxRenderTypeValue));
    }
}
