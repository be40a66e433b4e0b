using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>The content's monster tables with every monster row changed, read as the server reads its own.</summary>
internal static class EditedMonsterTables
{
    public static MonsterBook Read(Action<JsonNode> change)
    {
        string content = RepositoryContent.Folder;
        string edited = Path.Combine(Path.GetTempPath(), "vexa-monsters-" + Guid.NewGuid().ToString("N"));
        var tables = Directory.CreateDirectory(Path.Combine(edited, "ConfigSources", "Tables")).FullName;
        try
        {
            File.Copy(Path.Combine(content, "ConfigSources", "Tables", "AITemplate.json"), Path.Combine(tables, "AITemplate.json"));
            var monsters = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "ConfigSources", "Tables", "Monster.json")))!.AsArray();
            foreach (var monster in monsters)
            {
                change(monster!);
            }

            File.WriteAllText(Path.Combine(tables, "Monster.json"), monsters.ToJsonString());
            return MonsterBook.Read(edited, NullLogger.Instance);
        }
        finally
        {
            Directory.Delete(edited, recursive: true);
        }
    }
}
