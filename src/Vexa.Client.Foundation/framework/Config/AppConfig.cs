using Google.Protobuf;
using Google.Protobuf.Reflection;
using SGF;
using Vexa.Engine;
using VexaProject.Service.User;

namespace Vexa.Client.Framework;

/// <summary>
/// The build switches, a few process-wide flags and the record of the main user and the two sound
/// switches, kept in "AppConfig.data" in the data folder. Switches stored as false must survive a
/// reload, so every field is written, also when it holds its default.
/// </summary>
public sealed class AppConfig : IMessage<AppConfig>
{
    private const string Tag = "AppConfig";
    private const uint MainUserDataTag = 10;       // field 1, length-delimited
    private const uint EnableBgMusicTag = 16;      // field 2, varint
    private const uint EnableSoundEffectTag = 24;  // field 3, varint

    public UserData mainUserData = new();
    public bool enableBgMusic = true;
    public bool enableSoundEffect = true;

    public static bool IsFirstLogin = true;
    public static AppConfig? m_Value = new();
    public static Dictionary<string, string> GMData = new();
    public static string _Path = string.Empty;
    public static readonly int IsEditConfig;

    public static AppConfig? Value => m_Value;

    /// <summary>The data folder followed by "/AppConfig.data"; worked out when first asked.</summary>
    public static string Path
    {
        get
        {
            if (string.IsNullOrEmpty(_Path))
            {
                _Path = AppInfo.PersistentDataPath + "/AppConfig.data";
            }
            return _Path;
        }
    }

    public static bool IsDev() => false;

    public static bool IsGM() => GMSwitch.IsOn;

    public static bool IsRelease() => false;

    public static bool IsHotfix() => false;

    /// <summary>Loads the record from the file; a missing or empty file keeps the defaults, bytes that do not decode are an error.</summary>
    public static void Init()
    {
        Debuger.Log(Tag, "Init() Path = " + Path);
        byte[] bytes = File.Exists(Path) ? File.ReadAllBytes(Path) : Array.Empty<byte>();
        if (bytes.Length > 0)
        {
            m_Value = PBSerializer.NDeserialize<AppConfig>(bytes);
        }
    }

    public static void Save()
    {
        Debuger.LogWarning(Tag, "Save() Value = " + (m_Value?.ToString() ?? string.Empty));
        if (m_Value == null)
        {
            return;
        }
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        File.WriteAllBytes(Path, PBSerializer.NSerialize(m_Value));
    }

    public MessageDescriptor Descriptor => AppConfigSchema.AppConfig;

    public void MergeFrom(CodedInputStream input)
    {
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case MainUserDataTag:
                    input.ReadMessage(mainUserData);
                    break;
                case EnableBgMusicTag:
                    enableBgMusic = input.ReadBool();
                    break;
                case EnableSoundEffectTag:
                    enableSoundEffect = input.ReadBool();
                    break;
                default:
                    input.SkipLastField();
                    break;
            }
        }
    }

    public void WriteTo(CodedOutputStream output)
    {
        output.WriteRawTag((byte)MainUserDataTag);
        output.WriteMessage(mainUserData);
        output.WriteRawTag((byte)EnableBgMusicTag);
        output.WriteBool(enableBgMusic);
        output.WriteRawTag((byte)EnableSoundEffectTag);
        output.WriteBool(enableSoundEffect);
    }

    public int CalculateSize() => 1 + CodedOutputStream.ComputeMessageSize(mainUserData) + 2 + 2;

    public void MergeFrom(AppConfig message)
    {
        mainUserData.MergeFrom(message.mainUserData);
        enableBgMusic = message.enableBgMusic;
        enableSoundEffect = message.enableSoundEffect;
    }

    public AppConfig Clone() => new()
    {
        mainUserData = mainUserData.Clone(),
        enableBgMusic = enableBgMusic,
        enableSoundEffect = enableSoundEffect,
    };

    public bool Equals(AppConfig? other) => other != null
        && mainUserData.Equals(other.mainUserData) && enableBgMusic == other.enableBgMusic && enableSoundEffect == other.enableSoundEffect;

    public override bool Equals(object? obj) => Equals(obj as AppConfig);

    public override int GetHashCode() => HashCode.Combine(mainUserData, enableBgMusic, enableSoundEffect);

    public override string ToString() =>
        $"{{ \"mainUserData\": {mainUserData}, \"enableBgMusic\": {(enableBgMusic ? "true" : "false")}, \"enableSoundEffect\": {(enableSoundEffect ? "true" : "false")} }}";
}
