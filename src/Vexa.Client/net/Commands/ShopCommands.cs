/*
 * Maps the shop command ids to generated protobuf descriptors, as a plain table without lookup
 * logic.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the shop.proto messages.</summary>
internal static class ShopCommands
{
    /// <summary>
    /// Ids 5003 to 5019 are not listed; from 5020 on, each request is followed by its reply, as
    /// 5022 ShopBuyReq and 5023 ShopBuyRet.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (5000, global::ProtoMsg.ShopMD.Descriptor),
        (5001, global::ProtoMsg.ShopLimMD.Descriptor),
        (5002, global::ProtoMsg.AllLimMD.Descriptor),
        (5020, global::ProtoMsg.AllLimInfoReq.Descriptor),
        (5021, global::ProtoMsg.AllLimInfoRet.Descriptor),
        (5022, global::ProtoMsg.ShopBuyReq.Descriptor),
        (5023, global::ProtoMsg.ShopBuyRet.Descriptor),
        (5024, global::ProtoMsg.CurrencyExchangeReq.Descriptor),
        (5025, global::ProtoMsg.CurrencyExchangeRet.Descriptor),
    ];
}
