/*
 * Checks the login state that GameLoginInfo keeps in static members, and the JSON form of the
 * login messages. The creation time is worked out from the stored replies and remembered, so a
 * test's result depends on the calls made before it. Replies are therefore cleared around each
 * test.
 */
using System.Text.Json;
using Vexa.Client.App;
using Vexa.Client.Config;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

[Collection(SharedStateCollection.Name)]
public sealed class LoginRecordTests : IDisposable
{
    /// <summary>
    /// Runs before each test as well as after it, since the static replies may have been set by
    /// another class.
    /// </summary>
    public LoginRecordTests() => Clear();

    public void Dispose() => Clear();

    [Fact]
    public void The_creation_time_comes_from_the_new_role_and_stays_after_the_replies_are_cleared()
    {
        GameLoginInfo.M_UserCreateNPlayerAck = new UserCreateNPlayerAck { PlayerData = [new PlayerLoginData { PID = 9, CreateTime = 3600 }] };

        Assert.Equal(3600UL, GameLoginInfo.GetCreateTime());
        Clear();
        // With the replies gone, only a remembered value can still give 3600.
        Assert.Equal(3600UL, GameLoginInfo.GetCreateTime());
    }

    [Fact]
    public void The_pick_reply_answers_the_chosen_role_and_passes_over_an_entry_without_a_time()
    {
        GameLoginInfo.M_UserCreateNPlayerAck = new UserCreateNPlayerAck { PlayerData = [new PlayerLoginData { CreateTime = 77 }] };
        // Called for its side effect: it remembers 77. The reply is then removed, so a later 77
        // can only be the remembered value.
        GameLoginInfo.GetCreateTime();
        GameLoginInfo.M_UserCreateNPlayerAck = null;
        GameLoginInfo.M_PickSrvAck = new PickSrvAck
        {
            PlayerData = [new PlayerLoginData { PID = 11, CreateTime = 0 }, new PlayerLoginData { PID = 12, CreateTime = 5 }],
        };

        // Role 11 has time 0, which counts as no time, so 77 stays. Without a choice it stays too;
        // role 12 then replaces it with 5.
        GameLoginInfo.M_ChooseHeroReq = new ChooseHeroReq { PID = 11 };
        Assert.Equal(77UL, GameLoginInfo.GetCreateTime());
        GameLoginInfo.M_ChooseHeroReq = null;
        Assert.Equal(77UL, GameLoginInfo.GetCreateTime());
        GameLoginInfo.M_ChooseHeroReq = new ChooseHeroReq { PID = 12 };
        Assert.Equal(5UL, GameLoginInfo.GetCreateTime());
    }

    [Fact]
    public void A_request_is_written_with_its_field_names_in_order_and_null_strings_as_null()
    {
        // VerifyTok is left unset to show that a null string is written as null, not left out.
        var request = new UserCreateNPlayerReq { UID = 7, GroupID = 3, NickName = "Ann", ModelID = 1, JobID = 2, Equip1MainColor = "255;255;255", Equip1SubColor = "255;255;255" };

        Assert.Equal(
            """{"UID":7,"GroupID":3,"NickName":"Ann","ModelID":1,"JobID":2,"Equip1MainColor":"255;255;255","Equip1SubColor":"255;255;255","VerifyTok":null}""",
            HttpJson.Write(request));
    }

    [Fact]
    public void A_reply_ignores_unknown_keys_and_keeps_the_created_list_for_an_absent_one()
    {
        var reply = HttpJson.Read<PickSrvAck>("""{"UID":5,"LobbyAddr":"10.0.0.1:9000","Result":1,"Unknown":true}""");

        Assert.Equal((5UL, "10.0.0.1:9000", 1), (reply.UID, reply.LobbyAddr, reply.Result));
        // The JSON has no PlayerData, so the list made with the object must survive, empty but not
        // null.
        Assert.NotNull(reply.PlayerData);
        Assert.Empty(reply.PlayerData);
        Assert.Throws<JsonException>(() => HttpJson.Read<PickSrvAck>("{ not json"));
    }

    /// <summary>
    /// Resets the replies only; the remembered creation time stays, so a test must set its own
    /// first.
    /// </summary>
    private static void Clear()
    {
        GameLoginInfo.M_UserCreateNPlayerAck = null;
        GameLoginInfo.M_PickSrvAck = null;
        GameLoginInfo.M_ChooseHeroReq = null;
    }
}
