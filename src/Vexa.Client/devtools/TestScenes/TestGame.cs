using SGF;
using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using ProtoMsg;
using SysUtils;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Client.Text;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.DevTools;

/// <summary>
/// Developer shortcuts a test scene can carry: hot keys and buttons that send GM commands, the scene-play call, string
/// building timings, gzip helpers and the language-archive experiment. It does nothing unless a scene carries it.
/// </summary>
[TemplateComponent]
public sealed class TestGame : Component
{
    public const string SpriteAddress = "ui/icons/atlas/iconrole[IconRole_S_11401.png]";
    /// <summary>Where the archive experiment writes, under the working folder.</summary>
    public const string ArchiveFolder = "Assets/Res/Config/ExcelBytes";
    public const int ArchiveBufferBytes = 1811251;
    public const int DOTestRuns = 1000;
    public const int DialogueFunction = 7;
    public const string SampleDialogue = "934501";
    /// <summary>The fewest bytes one key and value take in a language archive: two wide strings of one unit behind their lengths.</summary>
    private const int LeastPairBytes = 12;

    public Image? Image;
    public int ID = 3;
    public bool Active = true;
    public List<string> Values = [];
    public List<string> Keys = [];
    public string pattern = @"\d+";
    public string Input = string.Empty;

    protected override void OnStart() => _ = LoadHandler(SpriteAddress);

    protected override void OnUpdate()
    {
        if (Vexa.Engine.Input.GetKeyDown(KeyCode.F9))
        {
            SendGM("KillAllMon");
        }
        if (Vexa.Engine.Input.GetKeyDown(KeyCode.M))
        {
            SendGM("AddProp 3026 999");
        }
        if (Vexa.Engine.Input.GetKeyDown(KeyCode.N))
        {
            SendGM("AddProp 3001 999999");
        }
        // The engine's immediate-mode interface is asked for during the frame, so the menu is drawn with the update.
        OnGUI();
    }

    /// <summary>The debug menu: "Read" does nothing here, the other two run their string-building timings.</summary>
    public void OnGUI()
    {
        DebugGUILayout.Button("Read");
        if (DebugGUILayout.Button("DOTest"))
        {
            DOTest();
        }
        if (DebugGUILayout.Button("DOTest1"))
        {
            DOTest1();
        }
    }

    /// <summary>Sends one GM command text, whole, to the lobby server.</summary>
    public static void SendGM(string command) =>
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeLobby, new GmCmdReq { Cmd = command }, false, 0, false, true);

    public void OnTestDiaLog() => ModuleManager.Instance.SendMessage(ModuleDef.Name.ScenePlayModule, "OnSetPlayState", [ID, Active]);

    /// <summary>Plays the sample dialogue through the configured functions, for the main player.</summary>
    public void TestDialoge() =>
        GlobalFunctionManager.Instance.DoFunction(DialogueFunction, 0, SampleDialogue, null, GameManager.Instance.MainPlayerEnityId);

    /// <summary>Starts loading the test sprite and shows whatever the load holds at once (nothing unless it finished).</summary>
    public void LoadS()
    {
        var load = AssetLoaders.Current.Load(SpriteAddress, AssetKind.Sprite);
        if (Image is not null)
        {
            Image.Sprite = load.Result as Sprite;
        }
    }

    /// <summary>Loads the asset bundle in a file; the task fails with the loader's error.</summary>
    public static Task<AssetBundle> LoadHandler(string path) => AssetBundle.LoadFromFileAsync(path);

    public void DOTest()
    {
        for (int i = 0; i < DOTestRuns; i++)
        {
            Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "{0}我好{1}", 1, 2));
        }
    }

    public void DOTest1()
    {
        for (int i = 0; i < DOTestRuns; i++)
        {
            Debuger.Internal_LogError(1 + "我好" + 2);
        }
    }

    public void DOTest2()
    {
        for (int i = 0; i < DOTestRuns; i++)
        {
            using var text = UString.Concat(1, "我好", 2);
            Debuger.Internal_LogError(text.ToString());
        }
    }

    public void DOTest3()
    {
        for (int i = 0; i < DOTestRuns; i++)
        {
            using var text = UString.Format("{0}%d我好{1}%d", "1", "2");
            Debuger.Internal_LogError(text.ToString());
        }
    }

    public void TestGatme() => Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "sssd", "a"));

    public static byte[] CompressBytes(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
        {
            gzip.Write(bytes);
        }
        return output.ToArray();
    }

    /// <summary>The gzip decompression; a corrupt input fails with the decompressor's error.</summary>
    public static byte[] DecompressBytes(byte[] bytes)
    {
        using var input = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>Each number of the key becomes "{i}", i the first index of its text among the numbers found.</summary>
    public (string Text, List<int> Numbers) ResKey(string key)
    {
        var regex = new Regex(pattern, RegexOptions.CultureInvariant);
        var numbers = regex.Matches(key).Select(match => int.Parse(match.Value, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
        string text = regex.Replace(key, match =>
            string.Format(CultureInfo.InvariantCulture, "{{{0}}}", numbers.FindIndex(n => n.ToString(CultureInfo.InvariantCulture) == match.Value)));
        return (text, numbers);
    }

    public int AddKey(string text) => IndexIn(Keys, text);

    public int AddStr(string text) => IndexIn(Values, text);

    public void CreatPartner()
    {
        var ids = (LocalDataManager.Instance.M_PartnerData?.StaticPartnerDatas?.Values ?? Enumerable.Empty<VexaProjectDef.PartnerDataCell?>())
            .Where(row => row is not null).Select(row => row!.Id).Distinct();
        foreach (long id in ids)
        {
            SendGM(AddItem(id, 1));
        }
    }

    public void CreatPartnerUpgrade()
    {
        foreach (int id in new[] { 104011, 104012, 104013 })
        {
            SendGM(AddItem(id, 10));
        }
    }

    public void CreatMoney()
    {
        SendGM(AddItem(1, 99999999));
        SendGM(AddItem(2, 99999999));
    }

    public void CreatPartnerStar() { }

    public void CreatPartnerStruct() { }

    public void CreatPartnerCostItem() { }

    /// <summary>
    /// Writes the language-archive experiment: the key and value counts (both 0, the lists are emptied first) into a
    /// zero-filled buffer, kept whole and gzip-compressed under <see cref="ArchiveFolder"/> of the working folder,
    /// which is not made here: where it is missing or cannot be written, the write's error reaches the caller (the
    /// button that ran it logs it).
    /// </summary>
    public void GenNew()
    {
        Keys.Clear();
        Values.Clear();
        var archive = new StoreArchive(ArchiveBufferBytes);
        Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "写入 Keys.Count={0}", Keys.Count));
        archive.WriteInt32(Keys.Count);
        foreach (string key in Keys)
        {
            archive.WriteString(key);
        }
        Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "写入 Values.Count={0}", Values.Count));
        archive.WriteInt32(Values.Count);
        foreach (string value in Values)
        {
            archive.WriteString(value);
        }
        byte[] buffer = archive.GetData()!;
        Debuger.Internal_LogError("bytes.Length:" + buffer.Length + archive.GetLength());
        byte[] compressed = CompressBytes(buffer);
        File.WriteAllBytes(Path.Combine(ArchiveFolder, "LanguageCN33.bytes"), buffer);
        File.WriteAllBytes(Path.Combine(ArchiveFolder, "LanguageCN44.bytes"), compressed);
    }

    /// <summary>Reads the built-in language archive "LanguageCN11" into a map; a repeated key or a count the bytes cannot hold fails the read.</summary>
    public static Dictionary<string, string>? Read()
    {
        if (BuiltInResources.LoadBytes("LanguageCN11", ".bytes") is not { } bytes)
        {
            return null;
        }
        var archive = new LoadArchive(bytes, bytes.Length);
        int count = 0;
        archive.ReadInt32(ref count);
        // Room for the entries the count names, but for no more than the bytes could hold: a corrupt count takes no
        // memory the archive cannot fill, and a negative one fails the read.
        var texts = new Dictionary<string, string>(Math.Min(count, bytes.Length / LeastPairBytes));
        for (int i = 0; i < count; i++)
        {
            string key = string.Empty, value = string.Empty;
            archive.ReadWideStr(ref key);
            archive.ReadWideStr(ref value);
            texts.Add(key, value);
        }
        return texts;
    }

    private static int IndexIn(List<string> list, string text)
    {
        int index = list.IndexOf(text);
        if (index >= 0)
        {
            return index;
        }
        list.Add(text);
        return list.Count - 1;
    }

    private static string AddItem(long id, long count) => string.Format(CultureInfo.InvariantCulture, "AddItem {0} {1}", id, count);
}
