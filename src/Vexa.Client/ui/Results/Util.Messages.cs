using System.Globalization;
using System.Numerics;
using System.Text;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Text;
using Vexa.Client.UI;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Frame;

/// <summary>
/// The display of results and tips: server result codes and client tip ids shown with the texts of their
/// rows, as system messages, battle messages or a message box. Texts that come from the server are escaped
/// before they go into a rich-text template, so that they can open no tag.
/// </summary>
public static partial class Util
{
    private const int SystemMessageKind = 2;
    private const int BattleMessageKind = 3;
    private const int MessageBoxKind = 4;

    /// <summary>The default display of a result: its row's text with the result's parameters, by the row's kind.</summary>
    public static void ShowMessageByMsgRet(MsgRet msgRet)
    {
        var row = LocalDataManager.Instance.GetRetMsgDataCell(msgRet.RetCode);
        if (row is null)
        {
            var tip = LanguageManager.Instance.GetLanguageByKey("MsgRetNullTips");
            ShowSystemMessage(Fill(tip, [msgRet.RetMsgID.ToString(CultureInfo.InvariantCulture), msgRet.RetCode.ToString(CultureInfo.InvariantCulture)]));
            return;
        }

        var template = row.ClientStr;
        string text;
        if (template.Length == 0)
        {
            text = row.Id.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            var args = new List<string>(msgRet.Params.Count);
            foreach (var param in msgRet.Params)
            {
                if (param.ParamValueCase != RespParam.ParamValueOneofCase.None)
                {
                    args.Add(RichTextEscape.Escape(RespParamValue(param)));
                }
            }

            text = RichTextUtils.ParseRichText(template, args, false);
        }

        switch (row.MsgType)
        {
            case MessageBoxKind:
                var language = LanguageManager.Instance;
                UIAPI.ShowMsgBox(language.GetLanguageByKey("Tips"), text, language.GetLanguageByKey("BtnSure"));
                break;
            case BattleMessageKind:
                ShowBattleMessage(text);
                break;
            case SystemMessageKind:
                ShowSystemMessage(text);
                break;
        }
    }

    /// <summary>A client tip by id, as a battle or system message.</summary>
    public static void ShowMessageByCode(CRetMsgEnum code) => ShowMessageByCode(code, []);

    /// <summary>A client tip by id with its {0}, {1}, … filled from the arguments.</summary>
    public static void ShowMessageByCode(CRetMsgEnum code, params object?[] args)
    {
        if (LocalDataManager.Instance.GetCRetMsgDataCell(code) is not { } row)
        {
            return;
        }

        ShowByKind(row.MsgType, Fill(row.Note, Texts(args)), messageBoxAsSystem: false);
    }

    /// <summary>A server code from another source than a result message (login replies, local checks).</summary>
    public static void ShowMessageByCode(int code) => ShowMessageByCode(code, []);

    public static void ShowMessageByCode(int code, params object?[] args)
    {
        if (LocalDataManager.Instance.GetRetMsgDataCell(code) is not { } row)
        {
            return;
        }

        var template = row.ClientStr;
        var text = template.Length == 0 ? row.Id.ToString(CultureInfo.InvariantCulture) : Fill(template, Texts(args));
        ShowByKind(row.MsgType, text, messageBoxAsSystem: true);
    }

    /// <summary>The text of a result parameter: integers in decimal, reals in their default form, texts as they are; "" when unset.</summary>
    public static string RespParamValue(RespParam param) => param.ValueText ?? "";

    /// <summary>Type 3: battle message; type 2: system message; anything else shows nothing.</summary>
    public static void ShowMessage(string text, int type)
    {
        if (type == BattleMessageKind)
        {
            ShowBattleMessage(text);
        }
        else if (type == SystemMessageKind)
        {
            ShowSystemMessage(text);
        }
    }

    public static void ShowBattleMessage(string text) => DisplayProcessDispenser.Instance.ShowBattleMessage(text);

    public static void ShowSystemMessage(string text) => DisplayProcessDispenser.Instance.AddSystemMessage(text);

    /// <summary>The number of 1 bits among the 32 bits of the value.</summary>
    public static int CountOnes(int value) => BitOperations.PopCount((uint)value);

    private static void ShowByKind(int kind, string text, bool messageBoxAsSystem)
    {
        if (kind == BattleMessageKind)
        {
            ShowBattleMessage(text);
        }
        else if (kind == SystemMessageKind || (messageBoxAsSystem && kind == MessageBoxKind))
        {
            ShowSystemMessage(text);
        }
    }

    private static List<string> Texts(object?[] args)
    {
        var texts = new List<string>(args.Length);
        foreach (var arg in args)
        {
            texts.Add(RichTextEscape.Escape(Convert.ToString(arg, CultureInfo.InvariantCulture) ?? ""));
        }

        return texts;
    }

    /// <summary>
    /// Fills {n} placeholders from the arguments in one pass; a placeholder without an argument, or any
    /// other brace, stays as written, so a table text can never fail the display.
    /// </summary>
    internal static string Fill(string template, IReadOnlyList<string> args)
    {
        var builder = new StringBuilder(template.Length);
        var i = 0;
        while (i < template.Length)
        {
            var close = template[i] == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close > i + 1 && int.TryParse(template.AsSpan(i + 1, close - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < args.Count)
            {
                builder.Append(args[n]);
                i = close + 1;
            }
            else
            {
                builder.Append(template[i]);
                i++;
            }
        }

        return builder.ToString();
    }
}
