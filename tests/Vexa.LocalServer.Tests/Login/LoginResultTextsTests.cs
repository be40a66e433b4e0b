using System.Reflection;
using System.Text.Json;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Login;

/// <summary>
/// The client shows a refused login step by the text of its code in the game content's return-message table, so a
/// code without a row there would refuse the player without a word.
/// </summary>
public sealed class LoginResultTextsTests
{
    public static TheoryData<string, int> Failures()
    {
        var codes = new TheoryData<string, int>();
        foreach (var field in typeof(LoginResultCode).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if ((int)field.GetValue(null)! is > 1 and var code)
            {
                codes.Add(field.Name, code);
            }
        }

        return codes;
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_code_has_a_text_in_each_language(string name, int code)
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Content("Tables", "RetMsg.json")));
        var row = table.RootElement.EnumerateArray().SingleOrDefault(r => r.GetProperty("Id").GetInt32() == code);
        Assert.True(row.ValueKind == JsonValueKind.Object, $"{name} ({code}) has no row");
        string key = row.GetProperty("_ClientStr").GetString()!;

        foreach (var language in new[] { "LanguageCN.json", "LanguageEN.json" })
        {
            using var texts = JsonDocument.Parse(File.ReadAllText(Content("Language", language)));
            Assert.True(texts.RootElement.TryGetProperty(key, out var text) && text.GetString() is { Length: > 0 }, $"{name} ({code}) has no text in {language}");
        }
    }

    private static string Content(params string[] path) => Path.Combine([RepositoryContent.Folder, "ConfigSources", .. path]);
}
