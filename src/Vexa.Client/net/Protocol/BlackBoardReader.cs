/*
 * Turns a blackboard node into the value its caller asks for. Read refuses a node with no value,
 * then has ValueOf pick the field that the node's case names and casts the boxed result to T.
 * Every failure is logged with the node's key before it reaches the caller as an exception.
 */
using ProtoMsg;
using SGF;

namespace Vexa.Client.Net;

/// <summary>Reads the value of a server blackboard node as the kind its reader expects.</summary>
internal static class BlackBoardReader
{
    public static T Read<T>(BlackBoardNode node)
    {
        if (node.PropValueCase == BlackBoardNode.PropValueOneofCase.None)
        {
            Debuger.LogError("[DeserializeBlackBoardCommon] BlackBoardNode key : " + node.Key + " 服务器给的类型为 None, 这类节点需要过滤掉");
            throw new InvalidOperationException("解析 黑板 key : {bbNode.Key} 的类型为 null");
        }

        try
        {
            // Unboxing needs the exact type: an Int32Value node read as int works, but read as
            // long or uint it throws InvalidCastException, since no numeric conversion happens
            // here.
            return (T)ValueOf(node)!;
        }
        catch (Exception e)
        {
            Debuger.LogError(string.Format("[DeserializeBlackBoardCommon] BlackBoardNode key : {0} ,e={1} value error!!!", node.Key, e));
            throw;
        }
    }

    /// <summary>
    /// RawValue is unpacked into the message its MsgID selects. The last arm takes whatever case is
    /// not listed, so a newly added kind needs its own arm above it.
    /// </summary>
    private static object? ValueOf(BlackBoardNode node) => node.PropValueCase switch
    {
        BlackBoardNode.PropValueOneofCase.Int32Value => node.Int32Value,
        BlackBoardNode.PropValueOneofCase.Uint32Value => node.Uint32Value,
        BlackBoardNode.PropValueOneofCase.Int64Value => node.Int64Value,
        BlackBoardNode.PropValueOneofCase.Uint64Value => node.Uint64Value,
        BlackBoardNode.PropValueOneofCase.FloatValue => node.FloatValue,
        BlackBoardNode.PropValueOneofCase.DoubleValue => node.DoubleValue,
        BlackBoardNode.PropValueOneofCase.StringValue => node.StringValue,
        BlackBoardNode.PropValueOneofCase.BoolValue => node.BoolValue,
        BlackBoardNode.PropValueOneofCase.RawValue => ProtoUtils.Deserialize((int)node.RawValue.MsgID, node.RawValue.MsgValue.ToByteArray()),
        BlackBoardNode.PropValueOneofCase.TargetsValue => node.TargetsValue,
        _ => node.RotasValue,
    };
}
