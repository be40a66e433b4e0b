using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using NLua;
using Vexa.Engine;

namespace Frame;

/// <summary>
/// Small helpers the script modules call: conversions, random numbers, text building, time texts,
/// digests, name checks, content folders, the network state, memory clearing and a number tween.
/// Partial because the message display and pushed-property helpers of the network layer live in this
/// class too, in files of their own.
/// </summary>
public static partial class Util
{
    /// <summary>When true, <see cref="IsWeb"/> and <see cref="IsMiniClient"/> answer false.</summary>
    public static bool IsTestClient;

    // A place's width can make a few characters of a script's format into a million each; past this the text fails.
    private const int MostFormattedChars = 16 * 1024 * 1024;

    public static int Int(object? o) => Convert.ToInt32(o, CultureInfo.InvariantCulture);

    public static long Long(object? o) => Convert.ToInt64(o, CultureInfo.InvariantCulture);

    /// <summary>The value as a 32-bit real rounded to 2 decimals, ties to even (so 0.125 gives 0.12).</summary>
    public static float Float(object? o)
    {
        float value = Convert.ToSingle(o, CultureInfo.InvariantCulture);
        return (float)Math.Round((double)value, 2, MidpointRounding.ToEven);
    }

    /// <summary>An integer from min up to but excluding max.</summary>
    public static int Random(int min, int max) => SharedRandom.Range(min, max);

    public static float Random(float min, float max) => SharedRandom.Range(min, max);

    /// <summary>The text after the last "_", or the whole text.</summary>
    public static string Uid(string uid) => uid[(uid.LastIndexOf('_') + 1)..];

    public static string f(string format, params object?[] args) => Formatted(format, args);

    public static string StringFormatter(string text, params string[] args) => Formatted(text, args);

    public static string c(params object?[] args) => string.Concat(args);

    public static string GteFirstChar(string text) => text.Substring(0, 1);

    public static bool IsNull(SceneObject? sceneObject) => sceneObject == null || sceneObject.IsDestroyed;

    /// <summary>Every character numeric in the Unicode sense; false for no text.</summary>
    public static bool IsNumeric(string? text) => !string.IsNullOrEmpty(text) && text.All(char.IsNumber);

    /// <summary>No character outside ASCII 0–9; an empty text is true, a missing one false.</summary>
    public static bool IsNumber(string? text) => text != null && !Regex.IsMatch(text, "[^0-9]");

    /// <summary>
    /// One or more ASCII letters, ASCII digits or CJK ideographs U+4E00–U+9FA5, and nothing else: a final line
    /// break, which the pattern's "$" lets through, is refused too.
    /// </summary>
    public static bool RegexName(string? text) => text != null && !text.EndsWith('\n') && Regex.IsMatch(text, @"^[A-Za-z0-9\u4e00-\u9fa5]+$");

    public static bool TimeCompareMin(int second, int min) => second >= min * 60;

    public static string Encode(string message) => Convert.ToBase64String(Encoding.UTF8.GetBytes(message));

    public static string Decode(string message) => Encoding.UTF8.GetString(Convert.FromBase64String(message));

    public static string HashToMD5Hex(string text) => Md5Hex(Encoding.UTF8.GetBytes(text));

    public static string md5(string text) => Md5Hex(Encoding.UTF8.GetBytes(text));

    public static string MD5Encrypt(string? text) => text == null ? string.Empty : Md5Hex(Encoding.Default.GetBytes(text));

    private static string Md5Hex(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>The current UTC time in whole seconds since 1970.</summary>
    public static int GetTime() => (int)(DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Local now plus the seconds; the offset is formed in single precision, as the scripts expect.</summary>
    public static DateTime GetTimeEnd(float seconds) => DateTime.Now.AddTicks((long)(seconds * 10000000f));

    public static string GetTwoInt(int n) => n > 9 ? n.ToString(CultureInfo.InvariantCulture) : "0" + n.ToString(CultureInfo.InvariantCulture);

    public static string parseTimeYMD(DateTime date) => string.Format("{0}年{1}月{2}日", date.Year, date.Month, date.Day);

    public static string parseTimeDHM(DateTime date) => string.Format("{0}天{1}时{2}分", date.Day, date.Hour, date.Minute);

    public static string timeSpan(DateTime date1, DateTime date2)
    {
        TimeSpan span = date2 - date1;
        return string.Format("{0}天{1}时{2}分", span.Days, span.Hours, span.Minutes);
    }

    /// <summary>"    mm : ss" below one whole hour (negative spans included), else "hh : mm : ss" with total hours.</summary>
    public static string TimeSpanToString(TimeSpan span)
    {
        int totalHours = (int)span.TotalHours;
        return totalHours < 1
            ? string.Format("    {0} : {1}", GetTwoInt(span.Minutes), GetTwoInt(span.Seconds))
            : string.Format("{0} : {1} : {2}", GetTwoInt(totalHours), GetTwoInt(span.Minutes), GetTwoInt(span.Seconds));
    }

    public static string TimeToString(DateTime date) => TimeSpanToString(DateTime.Now - date);

    public static string parseTimeDHMBySecond(int seconds)
    {
        TimeSpan span = TimeSpan.FromSeconds(seconds);
        return string.Format("{0} : {1} : {2}", GetTwoInt((int)span.TotalHours), GetTwoInt(span.Minutes), GetTwoInt(span.Seconds));
    }

    public static string PlatformDir => "Android";

    public static string AppContentPath => AppInfo.Platform switch
    {
        RuntimePlatform.Android => "jar:file://" + AppInfo.DataPath + "!/assets",
        RuntimePlatform.IPhonePlayer => "file://" + AppInfo.DataPath + "/Raw",
        RuntimePlatform.WindowsEditor or RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXEditor => "file://" + dataPathParent,
        _ => AppInfo.DataPath,
    };

    public static Uri AppContentDataUri => AppInfo.Platform switch
    {
        RuntimePlatform.Android => new Uri("jar:file://" + AppInfo.DataPath + "!/assets"),
        RuntimePlatform.IPhonePlayer => FileUri(Path.Combine(AppInfo.DataPath, "Raw")),
        _ => FileUri(Path.Combine(AppInfo.DataPath, "StreamingAssets")),
    };

    /// <summary>The data folder up to its last "/Assets", followed by "/StreamingAssets".</summary>
    public static string dataPathParent
    {
        get
        {
            string dataPath = AppInfo.DataPath;
            int assets = dataPath.LastIndexOf("/Assets", StringComparison.Ordinal);
            return dataPath.Substring(0, assets) + "/StreamingAssets";
        }
    }

    public static string PersistentDataPath => AppInfo.Platform switch
    {
        RuntimePlatform.Android or RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer
            or RuntimePlatform.OSXEditor or RuntimePlatform.WindowsEditor => "file://" + AppInfo.PersistentDataPath,
        _ => AppInfo.PersistentDataPath,
    };

    public static string LuaPath(string name)
    {
        if (AppInfo.Platform == RuntimePlatform.WindowsEditor)
        {
            return AppInfo.DataPath + "/lua/" + name;
        }
        string persistent = AppInfo.PersistentDataPath + "/Android/";
        return Directory.Exists(persistent) ? persistent + name : AppInfo.StreamingAssetsPath + "/Android/" + name;
    }

    public static bool NetAvailable => NetworkStatus.Reachability != NetworkReachability.NotReachable;

    public static bool IsWifi => NetworkStatus.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork;

    public static bool IsEditor => AppInfo.Platform == RuntimePlatform.WindowsEditor;

    public static bool IsWeb => AppInfo.Platform == RuntimePlatform.WindowsPlayer && !IsTestClient;

    public static bool IsMiniClient => AppInfo.Platform == RuntimePlatform.WindowsPlayer && !IsTestClient;

    public static void Vibrate()
    {
    }

    /// <summary>Asks the engine to free the assets that nothing references any more (weakly cached ones included).</summary>
    public static void ClearMemory() => AssetMemory.UnloadUnused();

    /// <summary>Plays the voice cue's sound event ("Play_" + <paramref name="eventName"/>); nothing for an empty name.</summary>
    public static void PlayAvgVoice(string? eventName) => VoicePlayer?.Invoke(eventName);

    /// <summary>Plays a voice cue by event name; the sound service plugs itself in when it comes to exist.</summary>
    public static Action<string?>? VoicePlayer { get; set; }

    /// <summary>
    /// Tweens a real number from <paramref name="start"/> to <paramref name="to"/> over <paramref name="duration"/>
    /// seconds with the tween's default settings; the script function <paramref name="setter"/> gets each value.
    /// The handle stops the tween or chains settings and a completion onto it.
    /// </summary>
    public static Tween TweenFloatTo(float start, float to, float duration, LuaFunction setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Tween.Float(start, to, duration, value => setter.Call(value));
    }

    /// <summary>
    /// The whole text of a file of the data folder (encoding from its byte-order mark, else UTF-8), or empty text when
    /// there is none; a path out of the data folder, or a FIFO, device or socket in it, is refused (<see cref="DataFolderFile"/>).
    /// </summary>
    public static string GetFileText(string path) => DataFolderFile.ReadAllText(path);

    /// <summary>Deletes a file of the data folder when it is there; a path out of the data folder is refused.</summary>
    public static void DeleteFile(string path) => DataFolderFile.Delete(path);

    /// <summary>
    /// Fetches an http or https address without blocking the caller; <paramref name="onDone"/> gets,
    /// on the main thread, the body trimmed and no error, or empty text and the error (also logged).
    /// </summary>
    public static void LoadText(string url, Action<string, string?> onDone) => RemoteText.Load(url, onDone);

    /// <summary>Fetches an http or https address without blocking; <paramref name="onDone"/> gets the body or "网络错误(Network error)：" and the error.</summary>
    public static void GetDataGetHtml(string url, Action<string> onDone) => RemoteText.GetHtml(url, onDone);

    private static Uri FileUri(string path) => new UriBuilder(Uri.UriSchemeFile, string.Empty) { Path = path }.Uri;

    private static string Formatted(string format, object?[] args) =>
        new StringBuilder(0, MostFormattedChars).AppendFormat(CultureInfo.CurrentCulture, format, args).ToString();
}
