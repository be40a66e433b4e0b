namespace Vexa.Client.Text;

/// <summary>The pooled-string library's constants, and the warm-up that runs each operation once at start-up.</summary>
public static class StrDefine
{
    public const char NEW_ALLOC_CHAR = (char)204;
    public const int InitCacheNum = 128;
    public const int InitSingleCacheNum = 48;
    public const int InitStringBlockNum = 5;
    public const int MAX_STRING_SIZE = 256;
    public const int DecimalAccuracy = 3;
    public const int BlankChar = 32;
    public const string FM_ARGV_1 = "{0}";
    public const string FM_ARGV_2 = "{1}";
    public const string FM_ARGV_3 = "{2}";
    public const string FM_ARGV_4 = "{3}";
    public const string FM_ARGV_5 = "{4}";
    public const string FM_ARGV_6 = "{5}";
    public const string FM_ARGV_7 = "{6}";
    public const string FM_ARGV_8 = "{7}";
    public const string FM_ARGV_9 = "{8}";
    public const string STR_TRUE = "True";
    public const string STR_FALSE = "False";

    // Sample texts of the warm-up: short enough that every result stays in the pre-filled pools.
    public const string str1 = "Assets/Res/UI/Icon/Item.png";
    public const string str2 = "_Bag";
    public const string str3 = "assets";
    public const string str4 = "200\n";
    public const string str5 = "Roles/Template/Hero";
    public const string str6 = "LuaScripts/Main";
    public const string str7 = "  warm  up  ";

    public static readonly char[] splitChars = ['t', 's'];
    public static readonly string[] strs = ["aaa", "bbb", "ccc"];

    /// <summary>Runs the operations once so that their first use in a frame costs no more than later ones.</summary>
    public static void Warmup()
    {
        using (UString.Block())
        {
            UString path = str1;
            var text = path.Replace("UI", "界面UI").Append(str2);
            text.ToLower();
            text.ToUpper();
            text = text.Append(100).Append(3.14f).AppendLine("200");
            _ = text.IndexOf("A") + text.LastIndexOf("A");
            _ = UString.IsNullOrEmpty(text) || text.Contains("A");
            UString ending = str4;
            _ = text.StartsWith(str3, StringComparison.OrdinalIgnoreCase) && text.EndsWith(ending, StringComparison.Ordinal);
            _ = text == path || text == str5 || text == str6;
            _ = text.PadLeft(5, '&').PadRight(5, '*').Value;
        }

        UString interned;
        using (UString.Block())
        {
            UString.StrConcat(str1, str2, str3, str4, str5, str6);
            UString.Format("v1:{0},v2:{1},v3:{2}", 200, str2, 300);
            interned = UString.Format("v1:{0},v2:{1},v3:{2}", 100, str2, 300).Intern();
        }

        using (UString.Block())
        {
            UString padded = str7;
            padded.Trim();
            UString.Join('&', strs).Substring(1);
            UString split = str5;
            split.Split(splitChars, StringSplitOptions.RemoveEmptyEntries);
        }

        interned.Dispose();
    }
}
