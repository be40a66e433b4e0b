using System.Globalization;
using System.Numerics;
using System.Text;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;

namespace Frame;

/// <summary>
/// The display of results and tips as scripts and the game call it. Showing needs the tip services and the
/// windows above this layer, so each call goes to the display the game plugs in at start-up.
/// </summary>
public static partial class Util
{
    private const string MessageTag = "Util";
    private const int SystemMessageKind = 2;
    private const int BattleMessageKind = 3;

    /// <summary>Where results and tips are shown; the game's start-up plugs its display in.</summary>
    public static IMessageDisplay? Display { get; set; }

    /// <summary>The default display of a result: its row's text with the result's parameters, by the row's kind.</summary>
    public static void ShowMessageByMsgRet(MsgRet msgRet) => DisplayOrWarn()?.ShowMessageByMsgRet(msgRet);

    /// <summary>A client tip by id, as a battle or system message.</summary>
    public static void ShowMessageByCode(CRetMsgEnum code) => ShowMessageByCode(code, []);

    /// <summary>A client tip by id with its {0}, {1}, … filled from the arguments.</summary>
    public static void ShowMessageByCode(CRetMsgEnum code, params object?[] args) => DisplayOrWarn()?.ShowMessageByCode(code, args);

    /// <summary>A server code from another source than a result message (login replies, local checks).</summary>
    public static void ShowMessageByCode(int code) => ShowMessageByCode(code, []);

    public static void ShowMessageByCode(int code, params object?[] args) => DisplayOrWarn()?.ShowMessageByCode(code, args);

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

    public static void ShowBattleMessage(string text) => DisplayOrWarn()?.ShowBattleMessage(text);

    public static void ShowSystemMessage(string text) => DisplayOrWarn()?.ShowSystemMessage(text);

    /// <summary>The number of 1 bits among the 32 bits of the value.</summary>
    public static int CountOnes(int value) => BitOperations.PopCount((uint)value);

    /// <summary>
    /// Fills the template as a composite format ("{0}", "{0,3}", "{0:D2}", "{{" for a brace) with the arguments.
    /// A template that asks for an argument it was not given, or is no valid format, stays as written and is
    /// logged, so a table text can never fail the display.
    /// </summary>
    internal static string Fill(string template, IReadOnlyList<string> args)
    {
        var values = new object?[args.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = args[i];
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, values);
        }
        catch (FormatException)
        {
            Debuger.LogWarning($"A text of {template.Length} characters did not fit its {args.Count} arguments; shown as written");
            return template;
        }
    }

    // A message raised before start-up has plugged the display in is dropped, with a note in the log.
    private static IMessageDisplay? DisplayOrWarn()
    {
        var display = Display;
        if (display is null)
        {
            Debuger.LogWarning(MessageTag, "a message was raised before the game's display was plugged in; it is dropped");
        }

        return display;
    }
}
