/*
 * Checks that the message names the game sends are names the receiving modules answer, which the
 * compiler can't do because the names are plain strings. Script modules are checked by running
 * ScriptHandlerTable.Unanswered over the sample Lua scripts, with SampleGaps listing the names
 * allowed to go unanswered. Native modules are checked by scanning the client's C# source for
 * SendMessage calls with a literal name, then looking that name up by reflection or in the class's
 * own source. IsScriptModule draws the line between the two kinds for the source scans.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Vexa.Client.Config;
using Vexa.Client.Framework;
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
        [ModuleDef.Name.TaskModule] = ["InformWantedWindow", "OnEndGve", "OnStartGve", "PlayBlackMovie", "PlayImage", "PlayPlot"],
        [ModuleDef.Name.ChatModule] = ["OnChatHudShow", "OnOpenChat", "OnOpenChatBarrage", "OnOpenChatHud"],
    };

    /// <summary>
    /// The script file carries the enum member's name, so ChatModule reads
    /// LuaScripts/LuaModule/ChatModule.lua under the content folder.
    /// </summary>
    private static string SamplePath(ModuleDef.Name module) =>
        Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", module + ".lua");

    /// <summary>
    /// A call class whose script is absent from the sample content drops out here without a
    /// failure, so a misnamed script file would go unchecked.
    /// </summary>
    private static IEnumerable<Type> SampleCalls() =>
        ScriptHandlerTable.AllCalls().Where(calls => File.Exists(SamplePath(ScriptHandlerTable.Module(calls))));

    /// <summary>
    /// Hands the theory type names instead of Type objects. The theory finds each type again with
    /// Single, so two call classes with one name would make it throw.
    /// </summary>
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

        // The match is exact both ways: a newly unanswered name fails, and so does a listed gap
        // that the script has come to answer. Only the expected side is sorted here, so Unanswered
        // is relied on to give its names in ordinal order.
        Assert.Equal(gaps.Order(StringComparer.Ordinal), unanswered);
    }

    [Fact]
    public void Each_sample_module_script_is_checked()
    {
        // The theory above runs only over the scripts that were found, so it could pass with
        // modules missing. These three must be among them.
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
        // Replace leaves the script as it is when the text is absent. This check tells an
        // out-of-date test row from a renamed handler that went unnoticed.
        Assert.Contains(handler, script);

        var unanswered = ScriptHandlerTable.Unanswered(calls, script.Replace(handler, renamed));

        Assert.Contains(reported, unanswered);
        // A name listed as a gap would be accepted as unanswered by the exact comparison above, so
        // renaming its handler would go unseen.
        Assert.DoesNotContain(reported, SampleGaps.GetValueOrDefault(module, []));
    }

    [Fact]
    public void No_call_names_a_script_module_by_number_or_its_message_by_a_bare_string()
    {
        var scriptModules = string.Join("|", Enum.GetValues<ModuleDef.Name>().Where(IsScriptModule));
        // The first alternative catches a number cast to the enum, such as (ModuleDef.Name)12. The
        // second catches Send or SendMessage with a script module followed directly by an opening
        // quote; a name passed as a constant does not match.
        var bare = new Regex(@"\(ModuleDef\.Name\)\s*\d|\bSend(Message)?\(\s*ModuleDef\.Name\.(" + scriptModules + @")\s*,\s*""");

        var found = ClientSourceLines().Where(row => bare.IsMatch(row.Line)).Select(row => row.Where).ToList();

        Assert.Empty(found);
    }

    [Fact]
    public void Every_message_a_native_module_is_sent_by_a_string_is_one_it_answers()
    {
        // One line may hold several sends, so each becomes its own row. The place is carried along
        // so that a failure names the file and line.
        var sends = ClientSourceLines().SelectMany(row => NativeSends(row.Line).Select(send => (row.Where, send.Module, send.Message))).ToList();

        // The world's own calls into the game's modules are among those checked.
        Assert.Contains(sends, send => send.Where.StartsWith("Vexa.Client.World", StringComparison.Ordinal) && send.Module == "InterActionModule");
        Assert.Empty(sends.Where(send => !Answers(send.Module, send.Message)).Select(send => $"{send.Where}: {send.Module} {send.Message}"));
    }

    [Theory]
    [InlineData("ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, \"QueryInter\", [id]);", true)]
    [InlineData("ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, \"QueryInterr\", [id]);", false)]
    [InlineData("modules.SendMessage(ModuleDef.Name.VexaWorldModule, \"OnMainPlayerRot\", [angle]);", true)]
    [InlineData("modules.SendMessage(ModuleDef.Name.VexaWorldModule, \"OnMainPlayerRotate\", [angle]);", false)]
    [InlineData("ModuleManager.Instance.SendMessage(ModuleDef.Name.TriggerModule, \"UnRegister\", [key]);", true)]
    public void A_name_the_module_does_not_answer_fails_the_check(string line, bool answered)
    {
        // Single also demands that the pattern sees the line and that the module is native; a row
        // naming a script module would yield no send and fail here.
        var send = Assert.Single(NativeSends(line));

        Assert.Equal(answered, Answers(send.Module, send.Message));
    }

    /// <summary>
    /// Enum order carries meaning: values above LuaModuleType are script modules, while the marker
    /// itself and the values below it count as native.
    /// </summary>
    private static bool IsScriptModule(ModuleDef.Name id) => (int)id > (int)ModuleDef.Name.LuaModuleType;

    // Every line of the three client projects' sources, with where it stands.
    private static IEnumerable<(string Where, string Line)> ClientSourceLines()
    {
        // The src folder must stand beside the content folder. Places are given relative to src,
        // so they begin with the project's folder name, which the StartsWith test above depends
        // on.
        var sources = Path.Combine(Path.GetDirectoryName(ContentFolder.Path)!, "src");
        return ClientProjects
            .SelectMany(project => Directory.EnumerateFiles(Path.Combine(sources, project), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => File.ReadLines(file).Select((line, index) => ($"{Path.GetRelativePath(sources, file)}:{index + 1}", line)));
    }

    /// <summary>
    /// Group 1 is the module and group 2 the message. TryParse drops words that are not enum
    /// members, and script modules are left to the other checks.
    /// </summary>
    private static IEnumerable<(string Module, string Message)> NativeSends(string line) =>
        NativeSend.Matches(line).Select(match => (match.Groups[1].Value, match.Groups[2].Value))
            .Where(send => Enum.TryParse<ModuleDef.Name>(send.Item1, out var id) && !IsScriptModule(id));

    // A module answers a name with a message handler of that name, or in its own message switch, which its source spells out.
    private static bool Answers(string module, string message)
    {
        // A module with no native class found counts as answering nothing, so a send to it is
        // reported.
        var type = NativeModuleTypes.Value.GetValueOrDefault(module);
        if (type is null)
        {
            return false;
        }

        // Inherited handlers count, and inherit: true also looks for the attribute on an
        // overridden method. A private method doesn't count even with the attribute on it.
        bool handler = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(method => method.Name == message && !method.IsPrivate && method.IsDefined(typeof(ModuleMessageHandlerAttribute), inherit: true));
        // The search text includes the parenthesis before the name and both quotes, so QueryInter
        // is not found inside a longer name such as QueryInterr.
        return handler || (OwnSwitch(type) && ClassSource(type).Contains($"(\"{message}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// True only when the class declares OnModuleMessage itself; one inherited from a base class
    /// has its switch in other source.
    /// </summary>
    private static bool OwnSwitch(Type module) =>
        module.GetMethod("OnModuleMessage", BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType == module;

    /// <summary>
    /// Reads from the class declaration to the first line that is just a closing brace in column
    /// one, which inner braces are not as they are indented. The space after the name keeps a
    /// longer class name with the same beginning from matching.
    /// </summary>
    private static string ClassSource(Type module) =>
        string.Concat(ClientSourceLines().Select(row => row.Line).SkipWhile(line => !line.Contains($"class {module.Name} ", StringComparison.Ordinal))
            .TakeWhile(line => line != "}"));

    private static readonly string[] ClientProjects = ["Vexa.Client.Foundation", "Vexa.Client.World", "Vexa.Client"];

    /// <summary>
    /// Needs the module and the quoted name on one line, and takes only names made of word
    /// characters.
    /// </summary>
    private static readonly Regex NativeSend = new(@"\bSendMessage\(\s*ModuleDef\.Name\.(\w+)\s*,\s*""(\w+)""");

    // The native module classes of the client's three assemblies, by class name, which is their module name.
    private static readonly Lazy<Dictionary<string, Type>> NativeModuleTypes = new(() =>
        new[] { typeof(ModuleDef).Assembly, typeof(VexaProject.Module.VexaWorldModule).Assembly, typeof(VexaProject.Module.InterActionModule).Assembly }
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(BusinessModule)) && Enum.TryParse<ModuleDef.Name>(type.Name, out _))
            .ToDictionary(type => type.Name));
}
