using ProtoMsg;

namespace Vexa.Client.Text;

/// <summary>The last messages sent from the chat inputs, oldest first, for the history list; not saved.</summary>
public static class RecordManager
{
    public const int maxNum = 10;

    public static List<RecordItem> items { get; } = [];

    /// <summary>Records a sent message; beyond ten the oldest go.</summary>
    public static void PushItem(string clientText, ChatExtraInfos record)
    {
        items.Add(new RecordItem(clientText, ChatHistoryText.Write(record)));
        if (items.Count > maxNum)
        {
            items.RemoveRange(0, items.Count - maxNum);
        }
    }
}
