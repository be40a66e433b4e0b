using VexaProjectDef;

namespace Vexa.ContentBuilder;

/// <summary>
/// Turns the readable configuration sources into the documents the game reads, under the content folder:
/// every "Tables/&lt;Table&gt;.json" into "Config/ExcelBytes/&lt;Table&gt;.bytes", "Language/LanguageCN.json" and
/// "Language/LanguageEN.json" into "LanguageCN.bytes" and "LanguageEN.bytes" beside the tables, and the
/// built-in start-up texts "BuiltIn/PreCSText.json" into "ExcelBytes/PreCSText.bytes", and the task configuration
/// "Tasks/TaskConfigs.json" into "Config/Task/TaskConfigsBin.bytes", and the sample sounds of "Sounds/Tones.json" into
/// the ".wav" files they name, the sample models of "Models/Skeletons.json" onto their skeletons, and the grounds of
/// "Scenes/Grounds.json" into their scenes' roots. A document whose
/// source is gone is removed, so that the game never reads a table that its sources no longer hold.
/// </summary>
public static class ContentBuild
{
    public const string Extension = ".bytes";
    public const string TableFolder = "Config/ExcelBytes";
    public const string BuiltInFolder = "ExcelBytes";
    public const string TaskFolder = "Config/Task";
    public const string TaskSource = "TaskConfigs";
    public const string TaskDocument = "TaskConfigsBin";
    public const string ToneSourceName = "Tones";
    public const string SkeletonSourceName = "Skeletons";
    public const string GroundSourceName = "Grounds";

    /// <summary>Builds every source; answers the problems found, one line per source that could not be built.</summary>
    public static List<string> Run(string sourceFolder, string contentFolder)
    {
        var problems = new List<string>();
        string tables = Path.Combine(contentFolder, TableFolder);
        string builtIn = Path.Combine(contentFolder, BuiltInFolder);
        var tableSources = Sources(Path.Combine(sourceFolder, "Tables")).ToList();
        var languageSources = Sources(Path.Combine(sourceFolder, "Language")).ToList();
        var builtInSources = Sources(Path.Combine(sourceFolder, "BuiltIn")).ToList();
        foreach (var file in tableSources)
        {
            Build(file, tables, problems, TableDocument);
        }

        foreach (var file in languageSources)
        {
            Build(file, tables, problems, LanguageDocument);
        }

        foreach (var file in builtInSources)
        {
            Build(file, builtIn, problems, TableDocument);
        }

        BuildTasks(Path.Combine(sourceFolder, "Tasks", TaskSource + ".json"), Path.Combine(contentFolder, TaskFolder), problems);
        BuildTones(Path.Combine(sourceFolder, "Sounds", ToneSourceName + ".json"), contentFolder, problems);
        BuildSkeletons(Path.Combine(sourceFolder, "Models", SkeletonSourceName + ".json"), contentFolder, problems);
        BuildGrounds(Path.Combine(sourceFolder, "Scenes", GroundSourceName + ".json"), contentFolder, problems);
        RemoveOrphans(tables, [.. tableSources, .. languageSources]);
        RemoveOrphans(builtIn, builtInSources);
        return problems;
    }

    private static IEnumerable<string> Sources(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal) : [];

    private static void Build(string file, string outputFolder, List<string> problems, Func<string, string, byte[]> document)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        try
        {
            Directory.CreateDirectory(outputFolder);
            ContentFiles.WriteAtomically(Path.Combine(outputFolder, name + Extension), document(name, File.ReadAllText(file)));
        }
        catch (InvalidDataException e)
        {
            problems.Add($"{file}: {e.Message}");
        }
    }

    private static void BuildTasks(string source, string outputFolder, List<string> problems)
    {
        string document = Path.Combine(outputFolder, TaskDocument + Extension);
        if (!File.Exists(source))
        {
            if (File.Exists(document))
            {
                File.Delete(document);
            }
            return;
        }
        try
        {
            Directory.CreateDirectory(outputFolder);
            ContentFiles.WriteAtomically(document, TaskDocumentWriter.Build(File.ReadAllText(source)));
        }
        catch (InvalidDataException e)
        {
            problems.Add($"{source}: {e.Message}");
        }
    }

    private static void BuildTones(string source, string contentFolder, List<string> problems) =>
        BuildFromList(source, problems, json =>
        {
            foreach (var tone in ToneWriter.Read(json))
            {
                var path = Path.Combine(contentFolder, tone.File + ".wav");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                ContentFiles.WriteAtomically(path, ToneWriter.Build(tone));
            }
        });

    private static void BuildSkeletons(string source, string contentFolder, List<string> problems) =>
        BuildFromList(source, problems, json =>
        {
            foreach (var model in SkeletonWriter.Read(json))
            {
                SkeletonWriter.Apply(model, contentFolder);
            }
        });

    private static void BuildGrounds(string source, string contentFolder, List<string> problems) =>
        BuildFromList(source, problems, json =>
        {
            foreach (var ground in GroundWriter.Read(json))
            {
                GroundWriter.Apply(ground, contentFolder);
            }
        });

    // A list that is not there builds nothing; one that cannot be built is one problem.
    private static void BuildFromList(string source, List<string> problems, Action<string> build)
    {
        if (!File.Exists(source))
        {
            return;
        }

        try
        {
            build(File.ReadAllText(source));
        }
        catch (InvalidDataException e)
        {
            problems.Add($"{source}: {e.Message}");
        }
    }

    private static byte[] TableDocument(string name, string json) =>
        TableKinds.ByName.TryGetValue(name, out var kind)
            ? kind.Build(json)
            : throw new InvalidDataException($"No table is named '{name}'.");

    private static byte[] LanguageDocument(string name, string json) => name switch
    {
        "LanguageCN" => LanguageDocumentWriter.Build<LanguageCNData>(LanguageSource.Read(json)),
        "LanguageEN" => LanguageDocumentWriter.Build<LanguageENData>(LanguageSource.Read(json)),
        _ => throw new InvalidDataException($"No language table is named '{name}'."),
    };

    // Only documents are touched: files of another kind in the output folder are not the builder's.
    private static void RemoveOrphans(string outputFolder, IEnumerable<string> sources)
    {
        if (!Directory.Exists(outputFolder))
        {
            return;
        }

        var names = sources.Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);
        foreach (var document in Directory.EnumerateFiles(outputFolder, "*" + Extension))
        {
            if (!names.Contains(Path.GetFileNameWithoutExtension(document)))
            {
                File.Delete(document);
            }
        }
    }
}
