using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The typed form of one configured effect: the common fields of every kind, the lenient readers of the
/// parameter strings, and the editing callbacks of an authoring tool. Each kind writes and reads its own
/// fields into and from the stored record's parameter strings, in order.
/// </summary>
public abstract class BaseEffect
{
    public bool WaitEnd;

    /// <summary>Position in the owner's list; editing state only, never stored.</summary>
    public int Index;

    public string? showText;

    public string? ShowText_Key;

    public int OutTime;

    public FunctionType curType;

    /// <summary>The display text in the current language.</summary>
    public string ShowText
    {
        get => TaskLanguage.Text(ShowText_Key);
        set => showText = value;
    }

    public virtual void OnSerialized(EffectJsonData record)
    {
        record.WaitEnd = WaitEnd;
        record.showText = ShowText;
        record.ShowText_Key = ShowText_Key;
        record.OutTime = OutTime;
        record.EffectType = curType;
    }

    public virtual void OnDeSerialized(EffectJsonData record)
    {
        WaitEnd = record.WaitEnd;
        showText = record.ShowText;
        ShowText_Key = record.ShowText_Key;
        OutTime = record.OutTime;
        curType = record.EffectType;
    }

    /// <summary>A decimal 32-bit number, blanks and sign allowed; anything else reads as 0.</summary>
    public static int ToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float ToFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    /// <summary>True exactly for "1": the stored form of a flag.</summary>
    public static bool ToBoolean(string? text) => text == "1";

    public void OnIndex()
    {
        if (Index == 0)
        {
            showText = string.Empty;
        }
    }

    public bool OnShowIfShowText() => Index == 0;

    public bool OnShowWaitEnd() => TaskEnumUtils.ClientTimeOutList.Contains(curType);

    public bool ShowOutTime() => OnShowWaitEnd() && WaitEnd;

    public void OnWaitEndChanged() => OutTime = WaitEnd ? -1 : 0;
}
