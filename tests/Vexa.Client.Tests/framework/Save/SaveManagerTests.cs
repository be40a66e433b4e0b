/*
 * Covers what callers of SaveManager rely on: values survive in JSON files, keys and files stay
 * apart, accesses are logged, and bad input or damaged files do not cost earlier values. Most
 * tests save with one instance and read with a second one, so the answer has to come from the
 * files and not from the first instance's memory. The files live under the root of a
 * DataFolderScope that is disposed after each test. Tests that check log lines open their
 * LogCapture after the service is set up, so only the calls under test are recorded.
 */
using System.Text.Json.Nodes;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Save;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the data
/// folder and the log are shared by the whole process.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SaveManagerTests : IDisposable
{
    private readonly DataFolderScope _folder = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder scope is already in place
    /// when the shared instance is touched. Doing it here also keeps anything its creation logs out
    /// of the captures that tests open later.
    /// </summary>
    public SaveManagerTests() => _ = SaveManager.Instance;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Init gives the folder that precedes every childPath and file name: childPath Setting and
    /// file data end up at Vexas/Setting/data under the scope's root. Each call makes a separate
    /// instance, which is what lets a test stand in for a restart.
    /// </summary>
    private static SaveManager NewSaveManager()
    {
        var saves = new SaveManager();
        saves.Init("Vexas/");
        return saves;
    }

    [Fact]
    public void A_saved_value_is_read_back_from_the_files_by_a_new_service()
    {
        NewSaveManager().Save("SettingLanguage", 2, "Setting", "data");

        var later = NewSaveManager();

        Assert.True(later.KeyExists("SettingLanguage", "Setting", "data"));
        Assert.Equal(2, later.Load<int>("SettingLanguage", "Setting", "data"));
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(_folder.Root, "Vexas", "Setting", "data")))!.AsObject();
        // The key in the file carries the Android_ prefix although callers pass it without one.
        // Changing the prefix would make values in existing files unreachable.
        Assert.Equal(["Android_SettingLanguage"], file.Select(entry => entry.Key));
    }

    // The graphics page saves its custom record, which is none until the player makes one: a page opened again reads
    // that none back, as it was saved, and logs no failed read.
    [Fact]
    public void A_key_saved_with_no_value_reads_back_as_none_without_a_failed_read()
    {
        NewSaveManager().Save<List<int>?>("SettingGraphKey", null, "Setting", "data");
        using var log = new LogCapture();

        var later = NewSaveManager();

        // A stored null is not a missing key: the key exists and Load returns null, where a
        // missing key would make Load throw.
        Assert.True(later.KeyExists("SettingGraphKey", "Setting", "data"));
        Assert.Null(later.Load<List<int>?>("SettingGraphKey", "Setting", "data"));
        Assert.DoesNotContain(log.TextsAt(LogLevel.Warning), text => text.Contains("读取失败", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_folder_puts_the_file_directly_in_the_data_folder()
    {
        NewSaveManager().Save("SystemOpenAll", true, "", "data");

        Assert.True(File.Exists(Path.Combine(_folder.Root, "Vexas", "data")));
        Assert.True(NewSaveManager().Load<bool>("SystemOpenAll", "", "data"));
    }

    [Fact]
    public void Keys_of_one_file_live_side_by_side_and_files_are_apart()
    {
        var saves = NewSaveManager();
        saves.Save("SettingGraph", 1, "Setting", "data");
        saves.Save("SettingFx", true, "Setting", "data");
        // Saves an existing key again: 3 must replace the earlier 1 and leave SettingFx in the
        // same file alone.
        saves.Save("SettingGraph", 3, "Setting", "data");
        saves.Save("SettingGraph", 9, "Other", "data");

        var later = NewSaveManager();

        Assert.Equal(3, later.Load<int>("SettingGraph", "Setting", "data"));
        Assert.True(later.Load<bool>("SettingFx", "Setting", "data"));
        Assert.Equal(9, later.Load<int>("SettingGraph", "Other", "data"));
        // The first check asks an existing file for a key that only another file has, the second a
        // file that was never made; both answer false without an error.
        Assert.False(later.KeyExists("SettingFx", "Other", "data"));
        Assert.False(later.KeyExists("SettingFx", "Setting", "other"));
    }

    [Fact]
    public void Every_kind_of_value_in_use_comes_back()
    {
        var setting = new SoundSetting { Volume = 0.5f, Muted = true };
        var saves = NewSaveManager();
        // This value, 18446744073709551615, fits neither a long nor a double exactly, so it only
        // comes back if it is stored and read as an unsigned integer.
        saves.Save("ulong", ulong.MaxValue, "Kinds", "data");
        // 0.25 and the 0.5 above are exact in binary, so they can be compared without a tolerance.
        saves.Save("float", 0.25f, "Kinds", "data");
        saves.Save("enum", SystemOpenType.Partner_LevelUp, "Kinds", "data");
        saves.Save("ints", new List<int> { 3, 1, 2 }, "Kinds", "data");
        saves.Save("set", new HashSet<SystemOpenType> { SystemOpenType.Chat, SystemOpenType.Mail }, "Kinds", "data");
        saves.Save("records", new Dictionary<string, SoundSetting> { ["bgm"] = setting }, "Kinds", "data");
        // JSON keeps no .NET type for values declared as object, so the reader picks one from the
        // token: the int 4 comes back as a long and 1.5 as a double.
        saves.Save("values", new Dictionary<string, object> { ["count"] = 4, ["name"] = "a", ["ratio"] = 1.5, ["on"] = true }, "Kinds", "data");

        var later = NewSaveManager();

        Assert.Equal(ulong.MaxValue, later.Load<ulong>("ulong", "Kinds", "data"));
        Assert.Equal(0.25f, later.Load<float>("float", "Kinds", "data"));
        Assert.Equal(SystemOpenType.Partner_LevelUp, later.Load<SystemOpenType>("enum", "Kinds", "data"));
        Assert.Equal([3, 1, 2], later.Load<List<int>>("ints", "Kinds", "data"));
        // A set promises no order, so it is sorted before the comparison; the dictionary entries
        // below are sorted for the same reason.
        Assert.Equal([SystemOpenType.Chat, SystemOpenType.Mail], later.Load<HashSet<SystemOpenType>>("set", "Kinds", "data").Order());
        var records = later.Load<Dictionary<string, SoundSetting>>("records", "Kinds", "data");
        Assert.Equal((0.5f, true), (records["bgm"].Volume, records["bgm"].Muted));
        var values = later.Load<Dictionary<string, object>>("values", "Kinds", "data");
        Assert.Equal(["count:Int64:4", "name:String:a", "on:Boolean:True", "ratio:Double:1.5"], values.Select(entry => $"{entry.Key}:{entry.Value.GetType().Name}:{entry.Value}").Order());
    }

    [Fact]
    public void The_script_list_form_answers_an_empty_list_for_a_missing_key_and_only_looks()
    {
        var saves = NewSaveManager();
        using var log = new LogCapture();

        var pids = saves.Load("Partners", "Setting", "data");

        Assert.Empty(pids);
        // Compares all captured lines, whatever their level: the list form logs one look and
        // neither a read nor a warning when the key is missing.
        Assert.Equal(["@成功【查看】数据到本地：Android_Partners---Vexas/Setting/data"], log.Lines.Select(line => line.Text));
    }

    [Fact]
    public void The_script_list_form_keeps_its_ids()
    {
        NewSaveManager().Save("Partners", [7UL, ulong.MaxValue], "Setting", "data");

        Assert.Equal([7UL, ulong.MaxValue], NewSaveManager().Load("Partners", "Setting", "data"));
    }

    [Fact]
    public void Accesses_log_key_value_and_file()
    {
        var saves = NewSaveManager();
        using var log = new LogCapture();

        saves.Save("RecordGroupInfo_127.0.0.1_player7", "group 3", "LoginModule", "data");
        saves.KeyExists("RecordGroupInfo_127.0.0.1_player7", "LoginModule", "data");
        saves.Load<string>("RecordGroupInfo_127.0.0.1_player7", "LoginModule", "data");
        saves.Save("SettingSGSREdgeSharpness", 0.25f, "Setting", "data");
        // A null is logged as empty text between the two separators, which is why the expected
        // line has six dashes in a row after the key.
        saves.Save("Empty", (string?)null, "Setting", "data");

        Assert.Equal(
        [
            "@成功【写入】数据到本地：Android_RecordGroupInfo_127.0.0.1_player7---group 3---Vexas/LoginModule/data",
            "@成功【查看】数据到本地：Android_RecordGroupInfo_127.0.0.1_player7---Vexas/LoginModule/data",
            "@成功【读取】数据到本地：Android_RecordGroupInfo_127.0.0.1_player7---group 3---Vexas/LoginModule/data",
            "@成功【写入】数据到本地：Android_SettingSGSREdgeSharpness---0.25---Vexas/Setting/data",
            "@成功【写入】数据到本地：Android_Empty------Vexas/Setting/data",
        ], log.TextsAt(LogLevel.Info));
    }

    [Fact]
    public void A_missing_key_is_an_error_that_reaches_the_caller()
    {
        var saves = NewSaveManager();
        saves.Save("Other", 1, "Setting", "data");

        // The first case has the file but not the key, the second not even the file; both give the
        // same exception, so a caller needs to handle only one.
        Assert.Throws<KeyNotFoundException>(() => saves.Load<int>("Nothing", "Setting", "data"));
        Assert.Throws<KeyNotFoundException>(() => saves.Load<string>("Nothing", "Missing", "data"));
    }

    [Fact]
    public void A_value_that_cannot_be_written_leaves_the_earlier_values_in_place()
    {
        var saves = NewSaveManager();
        saves.Save("SettingGraph", 2, "Setting", "data");
        using var log = new LogCapture();

        // The getter throws while the record is being serialised. Save logs a single error and
        // returns, and the file must still hold the earlier value, with no temporary file beside
        // it.
        saves.Save("Broken", new BrokenRecord(), "Setting", "data");

        Assert.Equal(2, NewSaveManager().Load<int>("SettingGraph", "Setting", "data"));
        Assert.False(NewSaveManager().KeyExists("Broken", "Setting", "data"));
        Assert.Single(log.TextsAt(LogLevel.Error));
        Assert.False(File.Exists(Path.Combine(_folder.Root, "Vexas", "Setting", "data.tmp")));
    }

    [Fact]
    public void A_left_over_temporary_file_of_an_interrupted_write_changes_nothing()
    {
        var saves = NewSaveManager();
        saves.Save("SettingGraph", 2, "Setting", "data");
        // JSON cut off in the middle of a key, as a write stopped halfway would leave it. Readers
        // must ignore this name, and the next save must get past it without losing the earlier
        // key.
        File.WriteAllText(Path.Combine(_folder.Root, "Vexas", "Setting", "data.tmp"), "{\"Android_SettingGr");

        Assert.Equal(2, NewSaveManager().Load<int>("SettingGraph", "Setting", "data"));
        saves.Save("SettingFx", true, "Setting", "data");
        Assert.Equal(2, NewSaveManager().Load<int>("SettingGraph", "Setting", "data"));
    }

    [Fact]
    public void An_unreadable_file_answers_nothing_and_is_kept_aside_before_a_new_write()
    {
        var file = Path.Combine(_folder.Root, "Vexas", "Setting", "data");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "not json");
        var saves = NewSaveManager();
        using var log = new LogCapture();

        // Only the save sets the damaged file aside; the look before it just answers false. The
        // old content must be kept under the .unreadable name because the save puts a fresh file
        // in its place.
        Assert.False(saves.KeyExists("SettingGraph", "Setting", "data"));
        saves.Save("SettingGraph", 1, "Setting", "data");

        Assert.Equal("not json", File.ReadAllText(file + ".unreadable"));
        Assert.Equal(1, NewSaveManager().Load<int>("SettingGraph", "Setting", "data"));
        Assert.NotEmpty(log.TextsAt(LogLevel.Error));
    }

    /// <summary>
    /// Both cases climb one level above the root. From Vexas, ../../outside goes past the root to
    /// its parent; from Vexas/Setting the file name needs three steps up for the same place.
    /// </summary>
    [Theory]
    [InlineData("../../outside", "data")]
    [InlineData("Setting", "../../../outside")]
    public void Folders_and_file_names_cannot_lead_out_of_the_data_folder(string childPath, string fileName)
    {
        var saves = NewSaveManager();
        using var log = new LogCapture();

        saves.Save("Escape", 1, childPath, fileName);

        Assert.False(saves.KeyExists("Escape", childPath, fileName));
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(_folder.Root, "Vexas/" + childPath + "/" + fileName))));
        Assert.NotEmpty(log.TextsAt(LogLevel.Error));
    }

    public sealed class SoundSetting
    {
        /// <summary>
        /// A public field, not a property: the round trip of the records works only as long as the
        /// serialiser includes fields, which System.Text.Json does not do by default.
        /// </summary>
        public float Volume;
        public bool Muted;
    }

    public sealed class BrokenRecord
    {
        /// <summary>
        /// Throws on every read, so the failure comes during serialisation and not when the record
        /// is made.
        /// </summary>
        public int Value => throw new InvalidOperationException("cannot read");
    }
}
