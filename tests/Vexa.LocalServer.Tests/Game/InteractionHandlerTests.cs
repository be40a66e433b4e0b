/*
 * Calls an InteractionHandler directly and hands it the time as a plain number, so no server or
 * waiting is involved: Begin answers a request, and Step gives the ending once it falls due and
 * null otherwise.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The sample world's interactions: running for the object's time, then ending; unknown objects refused.</summary>
public sealed class InteractionHandlerTests
{
    private static LobbyServiceReq Request(long objectId) => new() { UID = 77, ObjID = objectId, ObjType = ServiceObjEnum.ObjInteract };

    [Fact]
    public void A_known_object_runs_for_its_time_and_then_ends_once()
    {
        var handler = new InteractionHandler();

        var begun = handler.Begin(Request(40001), 10_000);
        var early = handler.Step(12_999);
        // Begun at 10,000, the object runs for 3,000, so the end falls due at 13,000 exactly,
        // while 12,999 still gives null.
        var ended = handler.Step(13_000);

        Assert.Equal((0, curstate.Inting, 77ul, 13_000L), (begun.IsSuccess, begun.State, begun.Interid, begun.Endtime));
        Assert.Null(early);
        Assert.Equal((curstate.End, 77ul), (ended!.State, ended.Interid));
        Assert.Null(handler.Step(20_000));
    }

    [Theory]
    [InlineData(49999L, ServiceObjEnum.ObjInteract)]
    [InlineData(40001L, ServiceObjEnum.ObjNpc)]
    public void An_unknown_object_is_refused_and_nothing_runs(long objectId, ServiceObjEnum kind)
    {
        var handler = new InteractionHandler();

        var answer = handler.Begin(new LobbyServiceReq { UID = 5, ObjID = objectId, ObjType = kind }, 0);

        Assert.Equal(InteractionHandler.UnknownObject, answer.IsSuccess);
        // The largest possible time is past whatever end could have been set, so null here means
        // the refused request started nothing.
        Assert.Null(handler.Step(long.MaxValue));
    }
}
