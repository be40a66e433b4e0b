using System.Text.RegularExpressions;
using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Modules.Scripts;

[Collection(SharedStateCollection.Name)]
public sealed class ScriptModuleNamesTests
{
    /// <summary>
    /// Messages the game sends that the small sample scripts leave unanswered, since the sample content has no part
    /// that shows them. A renamed handler is not among them, so it fails the check below.
    /// </summary>
    private static readonly Dictionary<ModuleDef.Name, string[]> SampleGaps = new()
    {
        [ModuleDef.Name.AvgLuaModule] = ["OnOpenAvgFromServer", "OnOpenAvgTalkBox"],
        [ModuleDef.Name.TaskModule] = ["DropTaskReq", "GetTaskRewardReq", "InformWantedWindow", "OnEndGve", "OnStartGve", "PlayBlackMovie", "PlayImage", "PlayPlot"],
        [ModuleDef.Name.ChatModule] = ["OnChatHudShow", "OnOpenChat", "OnOpenChatBarrage", "OnOpenChatHud"],
    };

    private static string SamplePath(ModuleDef.Name module) =>
        Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", module + ".lua");

    private static IEnumerable<Type> SampleCalls() =>
        ScriptHandlerTable.AllCalls().Where(calls => File.Exists(SamplePath(ScriptHandlerTable.Module(calls))));

    public static TheoryData<string> SampleModules()
    {
        var data = new TheoryData<string>();
        foreach (var calls in SampleCalls())
        {
            data.Add(calls.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SampleModules))]
    public void Every_name_the_game_sends_is_answered_by_the_sample_script(string callsName)
    {
        var calls = ScriptHandlerTable.AllCalls().Single(type => type.Name == callsName);
        var module = ScriptHandlerTable.Module(calls);
        var gaps = SampleGaps.GetValueOrDefault(module, []);

        var unanswered = ScriptHandlerTable.Unanswered(calls, File.ReadAllText(SamplePath(module)));

        Assert.Equal(gaps.Order(StringComparer.Ordinal), unanswered);
    }

    [Fact]
    public void Each_sample_module_script_is_checked()
    {
        var checkedModules = SampleCalls().Select(calls => calls.Name).ToList();

        Assert.Contains(nameof(TaskModuleScript), checkedModules);
        Assert.Contains(nameof(ChatModuleScript), checkedModules);
        Assert.Contains(nameof(ObjectInteractiveModuleScript), checkedModules);
    }

    [Theory]
    [InlineData("TaskModule", "    FreshTask = Refresh,", "    RefreshTask = Refresh,", "FreshTask")]
    [InlineData("ChatModule", "msg == \"OnClearAllChatItem\"", "msg == \"OnClearAllChatItems\"", "OnClearAllChatItem")]
    public void A_renamed_handler_in_a_script_is_reported(string moduleName, string handler, string renamed, string reported)
    {
        var module = Enum.Parse<ModuleDef.Name>(moduleName);
        var calls = ScriptHandlerTable.AllCalls().Single(type => ScriptHandlerTable.Module(type) == module);
        var script = File.ReadAllText(SamplePath(module));
        Assert.Contains(handler, script);

        var unanswered = ScriptHandlerTable.Unanswered(calls, script.Replace(handler, renamed));

        Assert.Contains(reported, unanswered);
        Assert.DoesNotContain(reported, SampleGaps.GetValueOrDefault(module, []));
    }

    [Fact]
    public void No_call_names_a_script_module_by_number_or_its_message_by_a_bare_string()
    {
        var scriptModules = string.Join("|", Enum.GetValues<ModuleDef.Name>().Where(id => (int)id > (int)ModuleDef.Name.LuaModuleType));
        var bare = new Regex(@"\(ModuleDef\.Name\)\s*\d|\bSend(Message)?\(\s*ModuleDef\.Name\.(" + scriptModules + @")\s*,\s*""");
        var source = Path.Combine(Path.GetDirectoryName(ContentFolder.Path)!, "src", "Vexa.Client");

        var found = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(row => bare.IsMatch(row.line))
            .Select(row => $"{Path.GetRelativePath(source, row.file)}:{row.index + 1}")
            .ToList();

        Assert.Empty(found);
    }
}
