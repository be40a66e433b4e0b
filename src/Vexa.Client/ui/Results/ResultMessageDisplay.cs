using System.Globalization;
using Frame;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Text;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// The game's display of results and tips: server result codes and client tip ids shown with the texts of their
/// rows, as system messages, battle messages or a message box. Texts that come from the server are escaped
/// before they go into a rich-text template, so that they can open no tag.
/// </summary>
public sealed class ResultMessageDisplay : IMessageDisplay
{
    private const int SystemMessageKind = 2;
    private const int BattleMessageKind = 3;
    private const int MessageBoxKind = 4;

    /// <summary>From now on <see cref="Util"/> shows through the game's display; calling again changes nothing.</summary>
    public static void Plug() => Util.Display ??= new ResultMessageDisplay();

    public void ShowMessageByMsgRet(MsgRet msgRet)
    {
        var row = LocalDataManager.Instance.GetRetMsgDataCell(msgRet.RetCode);
        if (row is null)
        {
            var tip = LanguageManager.Instance.GetLanguageByKey("MsgRetNullTips");
            ShowSystemMessage(Util.Fill(tip, [msgRet.RetMsgID.ToString(CultureInfo.InvariantCulture), msgRet.RetCode.ToString(CultureInfo.InvariantCulture)]));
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
                    args.Add(RichTextEscape.Escape(Util.RespParamValue(param)));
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

    public void ShowMessageByCode(CRetMsgEnum code, object?[] args)
    {
        if (LocalDataManager.Instance.GetCRetMsgDataCell(code) is not { } row)
        {
            return;
        }

        // The tip is a composite format only when the caller passes arguments.
        ShowByKind(row.MsgType, args.Length == 0 ? row.Note : Util.Fill(row.Note, Texts(args)), messageBoxAsSystem: false);
    }

    public void ShowMessageByCode(int code, object?[] args)
    {
        if (LocalDataManager.Instance.GetRetMsgDataCell(code) is not { } row)
        {
            return;
        }

        var template = row.ClientStr;
        var text = template.Length == 0 ? row.Id.ToString(CultureInfo.InvariantCulture) : Util.Fill(template, Texts(args));
        ShowByKind(row.MsgType, text, messageBoxAsSystem: true);
    }

    public void ShowBattleMessage(string text) => DisplayProcessDispenser.Instance.ShowBattleMessage(text);

    public void ShowSystemMessage(string text) => DisplayProcessDispenser.Instance.AddSystemMessage(text);

    private void ShowByKind(int kind, string text, bool messageBoxAsSystem)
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
}
