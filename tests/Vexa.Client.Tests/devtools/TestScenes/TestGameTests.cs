/*
 * Drives the TestGame component in a headless host and checks its key parsing, gzip helpers,
 * language archive files, key presses and menu buttons. The constructor hooks
 * MessageMirror.RpcSent before it creates the component, and the hook collects the text of GM
 * commands sent to the lobby in _sent, which the tests compare as an ordered list. Dispose unhooks
 * it and closes the scopes. Several tests also swap process-wide state, such as the working
 * folder, the asset loader or a handler table entry, and restore it in a finally block so that a
 * failed assertion cannot leak into later tests.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.DevTools;
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class TestGameTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly EngineLogScope _engineLog = new();
    private readonly List<string> _sent = [];
    /// <summary>
    /// Held in a field because Dispose must remove the same delegate that the constructor added.
    /// </summary>
    private readonly Action<ServerType, int, IMessage, bool, ulong, bool> _onSent;
    private readonly TestGame _game;

    public TestGameTests()
    {
        _onSent = (server, _, message, _, _, _) =>
        {
            // Both conditions matter: another message type, or a GM command to another server,
            // leaves _sent unchanged.
            if (message is GmCmdReq request && server == ServerType.ServerTypeLobby)
            {
                _sent.Add(request.Cmd);
            }
        };
        MessageMirror.RpcSent += _onSent;
        _game = new SceneObject("TestGame").AddComponent<TestGame>();
    }

    /// <summary>
    /// The hook goes first, then the scopes in the reverse of their declaration order, so the data
    /// folder, opened first, is closed last.
    /// </summary>
    public void Dispose()
    {
        MessageMirror.RpcSent -= _onSent;
        _engineLog.Dispose();
        _log.Dispose();
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The number list keeps repeats, while a placeholder names the first index of its value:
    /// "x12y5z12" yields 12, 5, 12, and its last run becomes {0} rather than {2}. Text without
    /// digits comes back unchanged with an empty list. In "a007b7" both runs are listed as 7, but
    /// only the one written without leading zeros is expected to get index 0.
    /// </summary>
    [Theory]
    [InlineData("x12y5z12", "x{0}y{1}z{0}", new[] { 12, 5, 12 })]
    [InlineData("no digits", "no digits", new int[0])]
    [InlineData("a007b7", "a{-1}b{0}", new[] { 7, 7 })]
    public void Numbers_become_placeholders_of_their_first_index(string key, string text, int[] numbers)
    {
        var (result, found) = _game.ResKey(key);

        Assert.Equal(text, result);
        Assert.Equal(numbers, found);
    }

    [Fact]
    public void A_number_beyond_32_bits_fails()
    {
        // 99999999999 is above int.MaxValue, 2147483647, so the digits match as a run but cannot
        // be held as an int.
        Assert.Throws<OverflowException>(() => _game.ResKey("x99999999999"));
    }

    [Fact]
    public void Gzip_round_trips_and_a_corrupt_input_fails()
    {
        byte[] bytes = [.. Enumerable.Range(0, 3000).Select(i => (byte)(i % 7))];

        Assert.Equal(bytes, TestGame.DecompressBytes(TestGame.CompressBytes(bytes)));
        // Gzip data starts with the bytes 1F 8B; these ten start with 1 and 2, so decompression
        // rejects the header.
        Assert.Throws<InvalidDataException>(() => TestGame.DecompressBytes([1, 2, 3, 4, 5, 6, 7, 8, 9, 10]));
    }

    [Fact]
    public void The_dialogue_test_runs_the_dialogue_function_with_the_sample_for_the_main_player()
    {
        var runs = new List<(int Type, int Effect, string Args, ulong Entity)>();
        // The table is reached by reflection through its private field name, so renaming
        // _functionMap breaks this test at run time and not at compile time.
        var functions = Vexa.Client.Services.GlobalFunctionManager.Instance;
        // The handler table is process-wide; the one in place before is put back.
        var table = (Dictionary<int, Vexa.Client.Services.GlobalFunctionEvent>)typeof(Vexa.Client.Services.GlobalFunctionManager)
            .GetField("_functionMap", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(functions)!;
        // Stays null when no handler was registered, which later decides between removing the
        // entry and putting the old one back.
        table.TryGetValue(TestGame.DialogueFunction, out var previous);
        var world = Vexa.Client.World.GameManager.Instance;
        ulong previousPlayer = world.MainPlayerEnityId;
        functions.SetFunctionEvent(TestGame.DialogueFunction, (type, effect, args, _, entity) =>
        {
            runs.Add((type, effect, args, entity));
            return true;
        });
        // A recognisable id: the 42 in the expected tuple can then only have come from the main
        // player set here.
        world.MainPlayerEnityId = 42;

        try
        {
            _game.TestDialoge();
        }
        finally
        {
            world.MainPlayerEnityId = previousPlayer;
            // With no earlier handler the entry is removed, since storing null would leave a key
            // that was not there before.
            if (previous is null)
            {
                table.Remove(TestGame.DialogueFunction);
            }
            else
            {
                table[TestGame.DialogueFunction] = previous;
            }
        }

        // Comparing the whole list also proves that the handler ran exactly once.
        Assert.Equal([(7, 0, "934501", 42UL)], runs);
    }

    [Fact]
    public void A_known_key_keeps_its_first_index()
    {
        Assert.Equal(0, _game.AddKey("a"));
        Assert.Equal(1, _game.AddKey("b"));
        Assert.Equal(0, _game.AddKey("a"));
        Assert.Equal(["a", "b"], _game.Keys);
        // "b" already has index 1 in Keys, yet AddStr answers 0, so strings are indexed apart from
        // keys.
        Assert.Equal(0, _game.AddStr("b"));
    }

    [Fact]
    public void M_and_n_in_one_frame_send_in_key_order_and_f9_kills()
    {
        // One frame passes before the keys go down, so the component is already running when they
        // are pressed.
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        Input.SetKey(KeyCode.N, true);
        Input.SetKey(KeyCode.M, true);
        Input.SetKey(KeyCode.F9, true);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        // The keys are still held in this second frame; three commands in total show that a held
        // key does not send again.
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        Input.SetKey(KeyCode.N, false);
        Input.SetKey(KeyCode.M, false);
        Input.SetKey(KeyCode.F9, false);

        // The keys were set in the order N, M, F9, but the kill command is expected first, so the
        // sending order does not follow the order of the presses.
        Assert.Equal(["KillAllMon", "AddProp 3026 999", "AddProp 3001 999999"], _sent);
    }

    // The start asks for the sprite address's bundle without waiting for it: there is no such file, and the failed
    // load stays with its task instead of failing the component's start.
    [Fact]
    public void Starting_where_the_bundle_file_is_missing_logs_no_error()
    {
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        Assert.Empty(_log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void The_sprite_button_asks_the_loader_and_shows_only_what_the_load_holds_at_once()
    {
        var previous = AssetLoaders.Current;
        var loader = new ManualAssetLoader();
        loader.Add("ui/icons/atlas/iconrole", new SpriteAtlas("ui/icons/atlas/iconrole",
            [new Sprite(TestGame.SpriteAddress, "IconRole_S_11401.png", new SpriteRect(0, 0, 8, 8))]));
        AssetLoaders.Current = loader;
        _game.Image = _game.SceneObject.AddComponent<Image>();
        try
        {
            _game.LoadS();
        }
        finally
        {
            AssetLoaders.Current = previous;
        }

        // ManualAssetLoader finishes a load only when told to, and nothing completes it here. The
        // request is therefore counted while the image still has no sprite.
        Assert.Equal(1, loader.LoadCount(TestGame.SpriteAddress));
        Assert.Null(_game.Image.Sprite);
    }

    [Fact]
    public void Each_frame_draws_the_debug_menu_of_three_buttons()
    {
        _host.Step(HeadlessHost.DefaultFrameSeconds);

        // The filter drops other controls but keeps order and repeats, so a second "Read" or a
        // swapped pair fails the test.
        Assert.Equal(["Read", "DOTest", "DOTest1"], DebugGUILayout.Controls.Select(c => c.Text).Where(t => t is "Read" or "DOTest" or "DOTest1"));
    }

    [Fact]
    public void The_item_buttons_send_their_texts_in_order()
    {
        _game.CreatPartnerUpgrade();
        _game.CreatMoney();

        Assert.Equal(["AddItem 104011 10", "AddItem 104012 10", "AddItem 104013 10", "AddItem 1 99999999", "AddItem 2 99999999"], _sent);
    }

    [Fact]
    public void The_archive_experiment_writes_under_the_working_folders_config_archive_folder()
    {
        // Gives GenNew something to clear; without it the empty Keys asserted below would prove
        // nothing.
        _game.Keys.Add("left over");
        string working = Environment.CurrentDirectory;
        string folder = Path.Combine(_data.Root, "Assets", "Res", "Config", "ExcelBytes");
        // The folder has to exist beforehand, because GenNew throws DirectoryNotFoundException
        // instead of creating it.
        Directory.CreateDirectory(folder);
        // GenNew builds its path from the working folder, so this redirects its output into the
        // test's data folder.
        Environment.CurrentDirectory = _data.Root;
        try
        {
            _game.GenNew();
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }

        byte[] whole = File.ReadAllBytes(Path.Combine(folder, "LanguageCN33.bytes"));
        // The first file is the full fixed-size buffer and the second is the same buffer gzipped.
        // With no keys to write, the whole buffer is expected to stay zero.
        Assert.Equal(TestGame.ArchiveBufferBytes, whole.Length);
        Assert.Equal(whole, TestGame.DecompressBytes(File.ReadAllBytes(Path.Combine(folder, "LanguageCN44.bytes"))));
        Assert.All(whole, b => Assert.Equal(0, b));
        Assert.Empty(_game.Keys);
        Assert.Contains(_log.TextsAt(LogLevel.Error), line => line == "写入 Keys.Count=0");
        // Read looks for LanguageCN11.bytes in the built-in folder, so the two files just written
        // do not supply it.
        Assert.Null(TestGame.Read());
    }

    // A count the bytes cannot back is a corrupt archive: the read fails, rather than answering an empty map or
    // making room for more entries than the archive could ever hold.
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_language_archive_whose_count_its_bytes_cannot_hold_fails_the_read(int count)
    {
        string folder = Path.Combine(_data.Root, "BuiltIn");
        Directory.CreateDirectory(folder);
        byte[] archive = new byte[64];
        // The first four bytes hold the entry count, little endian, and the other 60 stay zero.
        // Neither -1 nor 2147483647 entries can fit in them.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(archive, count);
        File.WriteAllBytes(Path.Combine(folder, "LanguageCN11.bytes"), archive);
        string previous = Vexa.Client.App.BuiltInResources.Folder;
        Vexa.Client.App.BuiltInResources.Folder = folder;
        try
        {
            // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, where
            // Throws would demand the exact type.
            Assert.ThrowsAny<ArgumentException>(() => TestGame.Read());
        }
        finally
        {
            Vexa.Client.App.BuiltInResources.Folder = previous;
        }
    }

    [Fact]
    public void Without_the_archive_folder_the_experiment_fails_to_its_caller_and_makes_no_folder()
    {
        string working = Environment.CurrentDirectory;
        // The root must exist before it can become the working folder; only the Assets tree below
        // it is left out.
        Directory.CreateDirectory(_data.Root);
        Environment.CurrentDirectory = _data.Root;
        try
        {
            Assert.Throws<DirectoryNotFoundException>(_game.GenNew);
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }

        Assert.False(Directory.Exists(Path.Combine(_data.Root, "Assets")));
    }
}
