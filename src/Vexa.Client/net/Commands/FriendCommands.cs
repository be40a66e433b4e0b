using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the friend.proto messages.</summary>
internal static class FriendCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (3400, global::ProtoMsg.SearchUserReq.Descriptor),
        (3401, global::ProtoMsg.SearchUserResp.Descriptor),
        (3402, global::ProtoMsg.GetUserListReq.Descriptor),
        (3403, global::ProtoMsg.GetUserListResp.Descriptor),
        (3404, global::ProtoMsg.RecommendUserReq.Descriptor),
        (3405, global::ProtoMsg.RecommendUserResp.Descriptor),
        (3406, global::ProtoMsg.ApplyToAddFriendReq.Descriptor),
        (3407, global::ProtoMsg.ApplyToAddFriendResp.Descriptor),
        (3408, global::ProtoMsg.GetPageFriendsApplyToReq.Descriptor),
        (3409, global::ProtoMsg.GetPageFriendsApplyToResp.Descriptor),
        (3410, global::ProtoMsg.IsFriendReq.Descriptor),
        (3411, global::ProtoMsg.IsFriendResp.Descriptor),
        (3412, global::ProtoMsg.IsBlackReq.Descriptor),
        (3413, global::ProtoMsg.IsBlackResp.Descriptor),
        (3414, global::ProtoMsg.DeleteFriendReq.Descriptor),
        (3415, global::ProtoMsg.DeleteFriendResp.Descriptor),
        (3416, global::ProtoMsg.RespondFriendApplyReq.Descriptor),
        (3417, global::ProtoMsg.RespondFriendApplyResp.Descriptor),
        (3418, global::ProtoMsg.GetDesignatedFriendsReq.Descriptor),
        (3419, global::ProtoMsg.GetDesignatedFriendsResp.Descriptor),
        (3420, global::ProtoMsg.GetPageFriendsReq.Descriptor),
        (3421, global::ProtoMsg.GetPageFriendsResp.Descriptor),
        (3422, global::ProtoMsg.GetFriendIDsReq.Descriptor),
        (3423, global::ProtoMsg.GetFriendIDsResp.Descriptor),
        (3424, global::ProtoMsg.SetFriendRemarkReq.Descriptor),
        (3425, global::ProtoMsg.SetFriendRemarkResp.Descriptor),
        (3426, global::ProtoMsg.ImportFriendReq.Descriptor),
        (3427, global::ProtoMsg.ImportFriendResp.Descriptor),
        (3428, global::ProtoMsg.AddBlackReq.Descriptor),
        (3429, global::ProtoMsg.AddBlackResp.Descriptor),
        (3430, global::ProtoMsg.RemoveBlackReq.Descriptor),
        (3431, global::ProtoMsg.RemoveBlackResp.Descriptor),
        (3432, global::ProtoMsg.GetPageBlacksReq.Descriptor),
        (3433, global::ProtoMsg.GetPageBlacksResp.Descriptor),
        (3434, global::ProtoMsg.BlackInfo.Descriptor),
        (3435, global::ProtoMsg.PublicUserInfo.Descriptor),
        (3436, global::ProtoMsg.BaseResp.Descriptor),
        (3437, global::ProtoMsg.RequestQuery.Descriptor),
        (3438, global::ProtoMsg.UserInfo.Descriptor),
        (3439, global::ProtoMsg.FriendInfo.Descriptor),
        (3440, global::ProtoMsg.FriendRequest.Descriptor),
    ];
}
