/*
 * Exercises the content builder on the way from readable JSON sources to MessagePack documents, at
 * three depths: one document built in memory, ContentBuild.Run over a temporary folder of sources,
 * and the builder started as its own process. Documents are read back either with MessagePack's
 * standard options, which pins the raw layout, or with ConfigMessagePack.Options into the typed
 * tables the client uses. The folder tests write sources below _folder, build into a content
 * folder beside or around them, and check both the returned problems and the files on disk. xUnit
 * creates a new instance per test case, so cases do not share a folder, and Dispose removes it
 * afterwards.
 */
using MessagePack;
using Vexa.Client.Config;
using Vexa.Client.Tasks.Task;
using Vexa.ContentBuilder;
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, so these tests never
/// overlap with others that carry this collection name.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ContentBuilderTests : IDisposable
{
    /// <summary>
    /// Row 70 stands before row 2 on purpose: a build that sorted by key would fail the order
    /// check. Between them the rows also cover a column that is left out and one given as an
    /// explicit null.
    /// </summary>
    private const string RetMsgSource = """
        [
          { "Id": 70, "MsgType": 2, "EnumName": "Client_Net_Busy", "_ClientStr": "RetMsg_70" },
          { "Id": 2, "MsgType": 4, "EnumName": "Fail_Common", "Note": null, "ErrorStr": "e", "ParamsKey": "p" }
        ]
        """;

    /// <summary>
    /// The GUID keeps runs apart on one machine. Only the path is made here; the folder appears
    /// with the first Write or CopyFolder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The in-memory tests never create the folder, and Directory.Delete throws on a path that
        // does not exist.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_generic_reader_without_the_game_formatters_reads_a_built_table_as_the_same_rows_in_order()
    {
        byte[] document = TableKinds.ByName["RetMsg"].Build(RetMsgSource);

        // Read as plain object, arrays come back as object[] and maps as Dictionary<object,
        // object>, so the assertions see the layout itself rather than what a typed formatter
        // makes of it.
        var root = (object[])MessagePackSerializer.Deserialize<object>(document, MessagePackSerializerOptions.Standard)!;

        var rows = Assert.IsType<Dictionary<object, object>>(Assert.Single(root));
        Assert.Equal([70, 2], rows.Keys.Select(Convert.ToInt32));
        // A row is an array of values by position, so a column without a value still holds its
        // slot as nil. Row 70 has nil in slots 3 to 5 and its _ClientStr in slot 6; a dropped slot
        // would shift the later columns.
        Assert.Equal(new object?[] { 70, 2, "Client_Net_Busy", null, null, null, "RetMsg_70" }, Normalise(rows.First().Value));
        Assert.Equal(new object?[] { 2, 4, "Fail_Common", null, "e", "p", null }, Normalise(rows.Last().Value));
    }

    [Fact]
    public void A_generic_reader_reads_a_built_language_table_as_hash_map_texts_and_key_map()
    {
        byte[] document = LanguageDocumentWriter.Build<LanguageENData>([new("a1", "first"), new("Tips", "Notice"), new("bP", "second")]);

        var root = (object[])MessagePackSerializer.Deserialize<object>(document, MessagePackSerializerOptions.Standard)!;

        Assert.Equal(3, root.Length);
        var byHash = (Dictionary<object, object>)root[0];
        // Only "Tips" is filed under its hash, while "a1" and "bP" go into the key map below.
        // Convert is needed because the generic reader returns integers in varying types.
        Assert.Equal(LanguageKeyHash.Compute("Tips"), Convert.ToInt32(Assert.Single(byHash.Keys)));
        Assert.Equal(new object[] { "first", "Notice", "second" }, (object[])root[1]);
        var byKey = (Dictionary<object, object>)root[2];
        Assert.Equal(new object[] { "a1", "bP" }, byKey.Keys);
        // The values are positions in the text array, which holds the texts of both maps in source
        // order: "bP" gives 2 because "second" is the third text, after the hashed "Notice".
        Assert.Equal([0, 2], byKey.Values.Select(Convert.ToInt32));
    }

    [Fact]
    public void The_builder_writes_a_document_per_source_into_the_content_folder()
    {
        string sources = Path.Combine(_folder, "sources");
        string output = Path.Combine(_folder, "content");
        // The three source folders lead to two places: Tables and Language both end up in
        // Config/ExcelBytes, BuiltIn in ExcelBytes directly below the output.
        Write(Path.Combine(sources, "Tables", "RetMsg.json"), RetMsgSource);
        Write(Path.Combine(sources, "Language", "LanguageCN.json"), """{ "Tips": "提示" }""");
        Write(Path.Combine(sources, "BuiltIn", "PreCSText.json"), """[{ "Key": "HotDownload8", "Cn": "加载中", "En": null }]""");

        var problems = ContentBuild.Run(sources, output);

        Assert.Empty(problems);
        var table = MessagePackSerializer.Deserialize<RetMsgData>(File.ReadAllBytes(Path.Combine(output, "Config", "ExcelBytes", "RetMsg.bytes")), ConfigMessagePack.Options);
        Assert.Equal("RetMsg_70", table.StaticRetMsgDatas![70]!._ClientStr);
        var language = MessagePackSerializer.Deserialize<LanguageCNData>(File.ReadAllBytes(Path.Combine(output, "Config", "ExcelBytes", "LanguageCN.bytes")), ConfigMessagePack.Options);
        Assert.Equal(["提示"], language.LanguageContentDatas!);
        var texts = MessagePackSerializer.Deserialize<PreCSTextData>(File.ReadAllBytes(Path.Combine(output, "ExcelBytes", "PreCSText.bytes")), ConfigMessagePack.Options);
        // The explicit null for En has to come back as null and not as an empty string.
        Assert.Equal(("加载中", (string?)null), (texts.StaticPreCSTextDatas!["HotDownload8"]!.Cn, texts.StaticPreCSTextDatas["HotDownload8"]!.En));
    }

    [Fact]
    public void A_document_whose_source_is_gone_is_removed_and_other_files_are_left_alone()
    {
        string sources = Path.Combine(_folder, "sources");
        string output = Path.Combine(_folder, "content");
        Write(Path.Combine(sources, "Tables", "RetMsg.json"), RetMsgSource);
        Write(Path.Combine(sources, "Tables", "System.json"), "[]");
        Write(Path.Combine(sources, "BuiltIn", "PreCSText.json"), "[]");
        // This first run creates the documents that the second run must remove; without it the
        // test would pass with nothing to clean up.
        ContentBuild.Run(sources, output);
        File.Delete(Path.Combine(sources, "Tables", "System.json"));
        File.Delete(Path.Combine(sources, "BuiltIn", "PreCSText.json"));
        // A file the builder did not make, put between the two runs, shows that cleaning up does
        // not simply empty the folder.
        Write(Path.Combine(output, ContentBuild.TableFolder, "Notes.txt"), "kept");

        var problems = ContentBuild.Run(sources, output);

        Assert.Empty(problems);
        Assert.Equal(["Notes.txt", "RetMsg.bytes"], Directory.EnumerateFiles(Path.Combine(output, ContentBuild.TableFolder)).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // EnumerateFiles throws on a missing directory, so this also requires that the built-in
        // folder itself stays after its last document is gone.
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(output, ContentBuild.BuiltInFolder)));
    }

    [Fact]
    public void A_64_bit_row_key_of_2_to_the_31_or_more_reads_back_unchanged()
    {
        // 3000000000 lies above int.MaxValue (2147483647). Narrowed to 32 bits anywhere on the way
        // it would become -1294967296, and the lookup below would miss the row.
        byte[] document = TableKinds.ByName["MarqueeItem"].Build("""[{ "ItemID": 3000000000, "SeverLevel": 4 }]""");

        var table = MessagePackSerializer.Deserialize<MarqueeItemData>(document, ConfigMessagePack.Options);

        Assert.Equal(4, table.StaticMarqueeItemDatas![3_000_000_000L]!.GetSeverLevel());
    }

    [Theory]
    [InlineData("Tables", "RetMsg", """[{ "Id": 1 }, { "Id": 1 }]""", "the key 1 is given twice")]
    [InlineData("Tables", "RetMsg", """[{ "Id": 1, "ClientText": "x" }]""", "ClientText")]
    [InlineData("Tables", "RetMsg", """[{ "Id": "one" }]""", "Id")]
    [InlineData("Tables", "RetMsg", """[null]""", "Row 0 is null")]
    [InlineData("Tables", "Unheard", "[]", "No table is named 'Unheard'")]
    [InlineData("Language", "LanguageCN", """{ "Tips": "a", "Tips": "b" }""", "'Tips' is given twice")]
    [InlineData("Language", "LanguageCN", """{ "Tips": 3 }""", "not a string")]
    [InlineData("Language", "LanguageFR", "{}", "No language table is named 'LanguageFR'")]
    public void A_source_that_cannot_be_built_is_reported_and_writes_nothing(string folder, string name, string source, string problem)
    {
        string sources = Path.Combine(_folder, "sources");
        string output = Path.Combine(_folder, "content");
        Write(Path.Combine(sources, folder, name + ".json"), source);

        var problems = ContentBuild.Run(sources, output);

        // Single demands exactly one problem per faulty source, so a follow-up message for the
        // same fault fails the test too. The expected text is only a fragment, matched without
        // regard to case.
        Assert.Contains(problem, Assert.Single(problems), StringComparison.OrdinalIgnoreCase);
        // Language documents share the table folder, so one path serves both kinds of source.
        // File.Exists is also false when the folder was never created.
        Assert.False(File.Exists(Path.Combine(output, ContentBuild.TableFolder, name + ContentBuild.Extension)));
    }

    // Each list entry and each named path of the sample sound, model and ground lists is required.
    [Theory]
    [InlineData("Sounds", "Tones", """[null]""", "entry 0")]
    [InlineData("Sounds", "Tones", """[{ "File": null }]""", "File")]
    [InlineData("Sounds", "Tones", """[{ "File": "Audio/a", "Notes": null }]""", "Notes")]
    [InlineData("Sounds", "Tones", """[{ "File": "Audio/a", "Notes": [null] }]""", "Audio/a")]
    [InlineData("Models", "Skeletons", """[null]""", "entry 0")]
    [InlineData("Models", "Skeletons", """[{ "Template": null }]""", "Template")]
    [InlineData("Models", "Skeletons", """[{ "Template": "Models/a", "Clips": null }]""", "Clips")]
    [InlineData("Scenes", "Grounds", """[{ "Scene": "Scenes/a" }, null]""", "entry 1")]
    [InlineData("Scenes", "Grounds", """[{ "Scene": null }]""", "Scene")]
    [InlineData("Scenes", "Grounds", """[{ "Scene": "Scenes/a", "Road": null }]""", "Road")]
    public void A_sample_list_with_an_entry_or_a_field_left_null_is_reported_by_file(string folder, string name, string source, string problem)
    {
        string sources = Path.Combine(_folder, "sources");
        string file = Path.Combine(sources, folder, name + ".json");
        Write(file, source);

        var problems = ContentBuild.Run(sources, Path.Combine(_folder, "content"));

        string reported = Assert.Single(problems);
        // The message must open with the full path of the source file. Entries count from zero, so
        // the null after "Scenes/a" is entry 1, and a null inside Notes is reported by naming its
        // sound, "Audio/a".
        Assert.StartsWith(file, reported, StringComparison.Ordinal);
        Assert.Contains(problem, reported, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_task_configuration_becomes_its_document_and_goes_with_its_source()
    {
        string sources = Path.Combine(_folder, "sources");
        string output = Path.Combine(_folder, "content");
        string source = Path.Combine(sources, "Tasks", ContentBuild.TaskSource + ".json");
        string document = Path.Combine(output, ContentBuild.TaskFolder, ContentBuild.TaskDocument + ContentBuild.Extension);
        Write(source, """
            { "list": { "268500993": { "Base": { "TaskID": 268500993, "TaskType": 2, "ChainID": 1, "UIndex": 1 },
                                       "Condition": { "AutoPick": false, "PickTaskNPC": 20001 },
                                       "TaskFinishInfo": { "Targets": [ { "Target": { "ID": 4, "MaxNum": 3, "FindPath": { "FindPathType": 3, "ID": 9 } } } ] } } } }
            """);

        Assert.Empty(ContentBuild.Run(sources, output));
        var task = MessagePackSerializer.Deserialize<TaskConfigs>(File.ReadAllBytes(document), ConfigMessagePack.Options).list![268500993];
        // The 4 is the target's ID from the source, not a position: the list holds a single
        // target.
        var target = task.TaskFinishInfo!.GetTaskTarget(4)!;
        // AutoFinish is not in the source and still reads back as true, so a field left out must
        // keep that default through build and read.
        Assert.Equal((2, false, 20001L, true), ((int)task.Base!.TaskType, task.Condition!.AutoPick, task.Condition.PickTaskNPC, task.TaskFinishInfo.AutoFinish));
        Assert.Equal((3, 3, 9L), (target.MaxNum, (int)target.FindPath!.FindPathType, target.FindPath.ID));

        File.Delete(source);
        // A missing task source is no problem in itself; the run only takes the old document away.
        Assert.Empty(ContentBuild.Run(sources, output));
        Assert.False(File.Exists(document));
    }

    [Theory]
    [InlineData("""{ "list": { "5": { "Base": { "TaskID": 6 } } } }""", "Task 5")]
    [InlineData("""{ "list": null }""", "no task list")]
    [InlineData("""{ "list": { "5": { "Base": { "TaskID": "five" } } } }""", "does not read")]
    public void A_task_configuration_that_cannot_be_built_is_reported_and_writes_nothing(string json, string problem)
    {
        string sources = Path.Combine(_folder, "sources");
        string output = Path.Combine(_folder, "content");
        Write(Path.Combine(sources, "Tasks", ContentBuild.TaskSource + ".json"), json);

        var problems = ContentBuild.Run(sources, output);

        // The first case fails because the list key 5 and the row's own TaskID 6 disagree; the two
        // must match for a task to be built.
        Assert.Contains(problem, Assert.Single(problems), StringComparison.OrdinalIgnoreCase);
        Assert.False(File.Exists(Path.Combine(output, ContentBuild.TaskFolder, ContentBuild.TaskDocument + ContentBuild.Extension)));
    }

    // A record that reads its own fields after the reader (a target's id list) fails inside the reader's callback.
    [Fact]
    public void A_task_whose_target_id_list_holds_no_number_ends_the_builder_with_an_error_naming_file_and_field_and_writes_nothing()
    {
        string content = Path.Combine(_folder, "content");
        CopyFolder(Vexa.Engine.ContentFolder.Path, content);
        // The sources lie inside the content folder here, which is why Snapshot has to leave them
        // out: the test edits them itself.
        string sources = Path.Combine(content, "ConfigSources");
        var (goodExit, _) = RunBuilder(sources, content);
        Assert.Equal(0, goodExit);
        // Taken after a successful run, so the later comparison sets builder output against
        // builder output and not against the copied files.
        var lastGoodBuild = Snapshot(content);

        string tasks = Path.Combine(sources, "Tasks", ContentBuild.TaskSource + ".json");
        string sample = File.ReadAllText(tasks);
        const string Kill = "\"TaskType\": { \"TaskType\": 3, \"Pramas\": [ \"30001\"";
        int at = sample.IndexOf(Kill, StringComparison.Ordinal);
        // The search text must match the sample's spacing to the character. If the sample is
        // reformatted, this fails with a clear message instead of a wrong splice below.
        Assert.True(at > 0, "the sample has a kill target");
        // Puts back the text before the match, the match with "x" in place of 30001, and the rest,
        // so only the first such target is damaged.
        File.WriteAllText(tasks, sample[..at] + Kill.Replace("30001", "x", StringComparison.Ordinal) + sample[(at + Kill.Length)..]);
        string english = Path.Combine(sources, "Language", "LanguageEN.json");
        string texts = File.ReadAllText(english);
        // A valid change next to the broken task file. If the failing run still wrote the sources
        // that are in order, the English document would differ and the snapshots would not match.
        File.WriteAllText(english, "{ \"Changed_Key\": \"changed\"," + texts[(texts.IndexOf('{', StringComparison.Ordinal) + 1)..]);

        var (exit, errors) = RunBuilder(sources, content);

        Assert.Equal(1, exit);
        // Dropping empty pieces removes the one after the final line break, so exactly one line of
        // error output may remain.
        var problem = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(tasks, problem, StringComparison.Ordinal);
        Assert.Contains("TaskFinishInfo.Targets[0].Target", problem, StringComparison.Ordinal);
        Assert.Contains("\"x\"", problem, StringComparison.Ordinal);
        Assert.Equal(lastGoodBuild, Snapshot(content));
    }

    /// <summary>
    /// Starts the builder's assembly under the dotnet host, preferring the host named by
    /// DOTNET_HOST_PATH and otherwise the one on the PATH. This reaches the exit code and error
    /// stream, which a call to ContentBuild.Run does not show.
    /// </summary>
    private static (int Exit, string Errors) RunBuilder(string sources, string content)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { typeof(ContentBuild).Assembly.Location, sources, content },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var builder = System.Diagnostics.Process.Start(start)!;
        // Both streams are read while the process runs. If one were left unread, its pipe could
        // fill up, the builder would block on writing, and the wait below would time out.
        var output = builder.StandardOutput.ReadToEndAsync();
        var errors = builder.StandardError.ReadToEndAsync();
        Assert.True(builder.WaitForExit(TimeSpan.FromMinutes(3)), "the builder ends");
        _ = output.Result;
        return (builder.ExitCode, errors.Result);
    }

    // Every file of the built content but the sources, by its path, with its bytes.
    private static SortedDictionary<string, string> Snapshot(string content) => new(
        Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file))
            .Where(file => !file.StartsWith("ConfigSources", StringComparison.Ordinal))
            .ToDictionary(file => file, file => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(Path.Combine(content, file))))),
        StringComparer.Ordinal);

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy without overwrite throws when the target exists, so the destination must be a
            // new folder, as the GUID path ensures.
            File.Copy(file, target);
        }
    }

    // Integers come back in the smallest fitting type; compare them as ints.
    private static object?[] Normalise(object row) =>
        ((object?[])row).Select(value => value is byte or sbyte or short or ushort or int or uint or long or ulong ? Convert.ToInt32(value) : value).ToArray();

    private static void Write(string path, string text)
    {
        // Neither WriteAllText nor the builder creates the source folders, so the parent path is
        // made here. An existing file is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
