using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Text;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Time;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.UI;

// What the chat screens put into the input and take out of it: tokens with their entries, a restored history
// line, another input's text, and the message sent.
public sealed partial class MyInput
{
    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    /// <summary>Appends an item token with its entry: the item and the gems of its slots that the bag holds.</summary>
    public void AddItem(ItemMD item)
    {
        if (LocalDataManager.Instance.GetItemDataCell(item.BaseID) is not { } row)
        {
            return;
        }

        var entry = new ChatExtraInfo { EType = Kind.Equip, EquipData = { item } };
        foreach (var slot in item.GemSlots?.List ?? [])
        {
            if (BusinessManager.Instance.GetItemByItemEntityId(slot.GemID) is { } gem)
            {
                entry.EquipData.Add(gem);
            }
        }

        AddToken("[" + row.Name + "]", entry);
    }

    /// <summary>Appends a token of where the main player stands, with its entry.</summary>
    public void AddLocation()
    {
        var game = GameManager.Instance;
        var position = game.GetEntityProtoPosById(game.mainPlayerId);
        var mapId = game.GetCurMapId();
        var mapName = LocalDataManager.Instance.GetMapCfgData(mapId)?.MapName ?? string.Empty;
        var token = string.Format(CultureInfo.InvariantCulture, "[{0}{1}{2:#0.0}{3}{4:#0.0}]", mapName, LocationChar1, position.X, LocationChar2, position.Z);
        AddToken(token, new ChatExtraInfo
        {
            EType = Kind.Location,
            LocationInfo = new ChatLocationInfo { Pos = position.Clone(), MapId = mapId, SpType = game.GetCurMapType(), SpaceID = game.GetSpaceID() },
        });
    }

    /// <summary>Appends a small emoji token (it holds the sprite's index) with its entry.</summary>
    public void AddEmoji(int emojiId)
    {
        var sprite = ChatSprites.IndexOf(ExtraData.EmojiSpriteName(emojiId));
        AddToken(string.Format(CultureInfo.InvariantCulture, "[emoji:{0}]", sprite), new ChatExtraInfo { EType = Kind.Emoji, EmojiID = emojiId });
    }

    /// <summary>Attaches a big emoji; it has no token and goes alone when the input is sent.</summary>
    public void AddBigEmoji(int bigEmojiId) => extrainfos.ChatExtraInfo.Add(new ChatExtraInfo { EType = Kind.BigEmoji, BigEmojiID = bigEmojiId });

    /// <summary>Restores a history line: its client text and its record kept as JSON.</summary>
    public void SetText(string text, string extraJson)
    {
        if (ProtoDic.Instance.GetProtoInfoByCmd((int)MsgIDEnum.ChatExtraInfosID) is not { } info)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture,
                "[MyInput] SetText 获取不到 {0} 对应的 protoInfo, 炸了！！！", MsgIDEnum.ChatExtraInfosID));
            return;
        }

        // A history line that no longer reads as a record (logged where it is read) restores nothing.
        if (ChatHistoryText.Read(extraJson, info.parse) is not { } record)
        {
            return;
        }

        if (text == LastText || !SetRichPreviewRes(text))
        {
            return;
        }

        extrainfos = record;
        if (_field is { } field)
        {
            field.Text = text;
        }
    }

    /// <summary>Takes over another input's text and a copy of its entries, with the caret at the end.</summary>
    public void Sync(MyInput? other)
    {
        if (other is null || !SetRichPreviewRes(other.LastText))
        {
            return;
        }

        extrainfos = other.extrainfos.Clone();
        if (_field is { } field)
        {
            field.Text = LastText;
            field.CaretPosition = LastText.Length;
        }
    }

    /// <summary>Takes over a plain field's text; it has no entries, so a text holding tokens is refused.</summary>
    public void Sync(InputField? other)
    {
        if (other is null || ChatPlaceholders.Spans(other.Text).Any() || !SetRichPreviewRes(other.Text))
        {
            return;
        }

        if (_field is { } field)
        {
            field.Text = LastText;
        }
    }

    /// <summary>
    /// Sends the input's message. An attached big emoji goes alone, with an empty text, and the typed text stays
    /// for the next send; otherwise the text and its entries go, are recorded in the history and the input clears.
    /// </summary>
    public void SendData(ChatChannel channel, ulong playerId)
    {
        var big = GetIsHaveBigEmojiIndex();
        if (big >= 0)
        {
            var alone = new ChatExtraInfos { ChatExtraInfo = { extrainfos.ChatExtraInfo[big] } };
            extrainfos.ChatExtraInfo.RemoveAt(big);
            Send(channel, string.Empty, alone, playerId);
            return;
        }

        var text = _field?.Text ?? LastText;
        RecordManager.PushItem(text, extrainfos);
        Send(channel, ExtraData.ClientToSrv(text), extrainfos, playerId);
        Clear();
    }

    /// <summary>Sends a given message, then clears the input; the history is left alone.</summary>
    public void SendData2(ChatChannel channel, string clientText, ChatExtraInfos record, ulong playerId)
    {
        Send(channel, ExtraData.ClientToSrv(clientText), record, playerId);
        Clear();
    }

    /// <summary>Empties the text, the entries, the counter and the preview.</summary>
    public void Clear()
    {
        LastText = string.Empty;
        if (_field is { } field)
        {
            field.Text = string.Empty;
        }

        extrainfos.ChatExtraInfo.Clear();
        ShowCount(0);
        ClearRichPreview();
    }

    /// <summary>The request a message leaves as.</summary>
    public static SendChatMsgReq Request(ChatChannel channel, string serverText, ChatExtraInfos record, ulong playerId, long chatTime)
    {
        var request = new SendChatMsgReq { ChatMsg = serverText, Channel = channel, ChatTime = chatTime, SendData = { ExtraData.ToByteString(record) } };
        if (playerId != 0)
        {
            request.PID = playerId;
        }

        return request;
    }

    private static void Send(ChatChannel channel, string serverText, ChatExtraInfos record, ulong playerId)
    {
        var request = Request(channel, serverText, record, playerId, TimeManager.Instance.GetServerTimeStamp());
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, request);
    }

    private void AddToken(string token, ChatExtraInfo entry)
    {
        var text = LastText + token;
        if (text == LastText || !SetRichPreviewRes(text))
        {
            return;
        }

        extrainfos.ChatExtraInfo.Add(entry);
        if (_field is { } field)
        {
            field.Text = LastText;
        }
    }
}
