using System.Globalization;
using Vexa.Client.Services;
using VexaProject.Service.LocalData;

namespace Frame;

/// <summary>The message display of the helpers: texts queued as system tips or battle messages.</summary>
public static partial class Util
{
    /// <summary>Type 2 queues a system tip, type 3 a battle message; any other type shows nothing.</summary>
    public static void ShowMessage(string? text, int type)
    {
        switch (type)
        {
            case 2:
                DisplayProcessDispenser.Instance.AddSystemMessage(text);
                break;
            case 3:
                DisplayProcessDispenser.Instance.AddBattleMessage(text);
                break;
        }
    }

    public static void ShowSystemMessage(string? text) => DisplayProcessDispenser.Instance.AddSystemMessage(text);

    /// <summary>
    /// The return-message row of the code: types 2 and 4 show its client text (the code itself when the text
    /// is empty) as a system tip, type 3 as a battle tip; other types and absent rows show nothing.
    /// </summary>
    public static void ShowMessageByCode(int code)
    {
        var row = LocalDataManager.Instance.GetRetMsgDataCell(code);
        if (row is null)
        {
            return;
        }

        var text = row.ClientStr;
        if (string.IsNullOrEmpty(text))
        {
            text = code.ToString(CultureInfo.InvariantCulture);
        }

        switch (row.MsgType)
        {
            case 2 or 4:
                DisplayProcessDispenser.Instance.AddSystemMessage(text);
                break;
            case 3:
                DisplayProcessDispenser.Instance.AddBattleMessage(text);
                break;
        }
    }
}
