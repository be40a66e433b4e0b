/*
 * Checks over a real client connection how the game server takes a role's settings and a rescue
 * request. Each test starts its own fixture, enters a role, sends a request with SendRpc and reads
 * frames until the command it waits for; the frames read come back in order with the awaited one
 * last. Results are then checked in the decoded reply, in the server's UserSettings, or in the
 * sundry record that Sundry unpacks from a pushed frame. Reads on one client go on where the last
 * one stopped, so the order of sends and reads matters.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class SettingServerTests
{
    [Fact]
    public async Task A_settings_batch_is_answered_with_what_it_set_and_kept_for_the_role()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();
        var request = new UserSettingBatchReq();
        request.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefuseTeamInvite, SetTy = UserSettingReq.Types.SetType.Open });
        request.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefusePrivateChat, SetTy = UserSettingReq.Types.SetType.Close });

        client.SendRpc(GameCommand.UserSettingBatchReq, request);
        // The read ends at the reply, so the last frame is the one to decode; whatever the entry
        // sent before it is skipped.
        var answer = UserSettingBatchRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.UserSettingBatchRet))[^1].Payload);

        // Protobuf messages compare by value and the lists element by element, so the reply must
        // hold the same entries in the same order.
        Assert.Equal(request.BatchSet, answer.BatchSet);
        Assert.True(fixture.Server.UserSettings.IsOpen(fixture.Role.Pid, UserSettingEnum.SettingRefuseTeamInvite));
        Assert.False(fixture.Server.UserSettings.IsOpen(fixture.Role.Pid, UserSettingEnum.SettingRefusePrivateChat));
        // The neighbouring pid never sent a batch; a switch kept for the whole server instead of
        // by role would show as open here.
        Assert.False(fixture.Server.UserSettings.IsOpen(fixture.Role.Pid + 1, UserSettingEnum.SettingRefuseTeamInvite));
    }

    [Fact]
    public async Task A_batch_that_names_a_setting_over_and_over_sets_and_answers_it_once_as_its_last_entry_says()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();
        var request = new UserSettingBatchReq();
        request.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefusePrivateChat, SetTy = UserSettingReq.Types.SetType.Open });
        // The last turn is i = 9,999, which is odd, so the final entry says Open, while the first
        // (i = 0) says Close. Keeping the first entry instead of the last would therefore fail the
        // test.
        for (int i = 0; i < 10_000; i++)
        {
            var turn = i % 2 == 0 ? UserSettingReq.Types.SetType.Close : UserSettingReq.Types.SetType.Open;
            request.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefuseTeamInvite, SetTy = turn });
        }

        client.SendRpc(GameCommand.UserSettingBatchReq, request);
        var answer = UserSettingBatchRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.UserSettingBatchRet))[^1].Payload);

        // 10,001 entries went in and two come out, one for each setting named, with the private
        // chat entry still ahead of the repeated one.
        Assert.Equal(
            [(UserSettingEnum.SettingRefusePrivateChat, UserSettingReq.Types.SetType.Open), (UserSettingEnum.SettingRefuseTeamInvite, UserSettingReq.Types.SetType.Open)],
            answer.BatchSet.Select(entry => (entry.SetID, entry.SetTy)));
        Assert.True(fixture.Server.UserSettings.IsOpen(fixture.Role.Pid, UserSettingEnum.SettingRefuseTeamInvite));
    }

    // The settings window shows the switches of the sundry record, and is gone by the time the answer comes: a
    // record without them showed every switch off again at the next opening and after a relaunch.
    [Fact]
    public async Task The_switches_a_batch_set_come_back_in_the_roles_sundry_record_after_a_restart_and_not_in_another_roles()
    {
        await using var fixture = GameServerFixture.Start();
        using (var client = await fixture.EnterAsync())
        {
            // Nothing has been asked for yet, so this record comes from the entry itself; it must
            // show each switch at 0 before the batches change any.
            var first = Sundry(await client.ReadUntilAsync(GameCommand.DBUpUserDatasReq));
            Assert.All(Enum.GetValues<UserSettingEnum>(), setting => Assert.Equal(0, first.UserSetting.ReadValue((int)setting)));

            var request = new UserSettingBatchReq();
            request.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefusePrivateChat, SetTy = UserSettingReq.Types.SetType.Open });
            request.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefuseTeamInvite, SetTy = UserSettingReq.Types.SetType.Open });
            client.SendRpc(GameCommand.UserSettingBatchReq, request);
            await client.ReadUntilAsync(GameCommand.UserSettingBatchRet);
            // The second batch names one switch only. The other must stay on, which shows that a
            // batch changes what it names and does not replace the whole set.
            var off = new UserSettingBatchReq();
            off.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefuseTeamInvite, SetTy = UserSettingReq.Types.SetType.Close });
            client.SendRpc(GameCommand.UserSettingBatchReq, off);
            await client.ReadUntilAsync(GameCommand.UserSettingBatchRet);
            // The reads so far have consumed everything up to the second answer, so the record
            // found here came after it and must already show the team invite switch off again.
            var pushed = Sundry(await client.ReadUntilAsync(GameCommand.DBUpUserDatasReq)).UserSetting;
            Assert.Equal([UserSettingEnum.SettingRefusePrivateChat], Enum.GetValues<UserSettingEnum>().Where(setting => pushed.ReadValue((int)setting) == 1));
        }

        // The first client is disposed by now, so the entry after the restart runs on a new
        // connection and shows what outlived the old one.
        await fixture.RestartAsync();
        using (var again = await fixture.EnterAsync())
        {
            var settings = Sundry(await again.ReadUntilAsync(GameCommand.DBUpUserDatasReq)).UserSetting;
            Assert.Equal([UserSettingEnum.SettingRefusePrivateChat], Enum.GetValues<UserSettingEnum>().Where(setting => settings.ReadValue((int)setting) == 1));
        }

        // The new role enters the same restarted server, where the first role's switch is still
        // kept, so a zero here means the record is built by role.
        using var other = await fixture.EnterAsNewRoleAsync("Other");
        var others = Sundry(await other.ReadUntilAsync(GameCommand.DBUpUserDatasReq)).UserSetting;
        Assert.All(Enum.GetValues<UserSettingEnum>(), setting => Assert.Equal(0, others.ReadValue((int)setting)));
    }

    /// <summary>
    /// Expects frames that end with a DBUpUserDatasReq. The record's content is a serialized
    /// message inside that message, hence the two parses. A push with more than one record, or one
    /// under another key, fails here before its bytes are read as the wrong type.
    /// </summary>
    private static UserSundryMD Sundry(IReadOnlyList<GameFrame> frames)
    {
        var record = Assert.Single(DBUpUserDatasReq.Parser.ParseFrom(frames[^1].Payload).DBList);
        Assert.Equal("usersundry", record.KeyName);
        return UserSundryMD.Parser.ParseFrom(record.MsgContent);
    }

    [Fact]
    public async Task A_rescue_to_a_safe_position_puts_the_role_at_the_maps_entry_point()
    {
        await using var fixture = GameServerFixture.Start();
        // Saved before the role enters, so that the entry finds this position already stored.
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, 10, 0, 10);
        using var client = await fixture.EnterAsync();

        client.SendRpc(GameCommand.RoleReviveReq, new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeBackSafePos });
        var frames = await client.ReadUntilAsync(GameCommand.RoleReviveRet);

        // The read stops at the revive reply, so the position notice has to come before it. Last
        // is used because an earlier notice may be among the frames, and only the latest tells
        // where the rescue put the role.
        var put = ServerSetPosNTF.Parser.ParseFrom(frames.Last(frame => frame.Cmd == GameCommand.ServerSetPosNtf).Payload);
        // Height is left out; only the place on the ground plane is compared.
        Assert.Equal((SampleWorld.StartPosition.X, SampleWorld.StartPosition.Z), (put.Pos.X, put.Pos.Z));
        Assert.Equal(fixture.Role.Pid, put.GameEntityID);
    }
}
