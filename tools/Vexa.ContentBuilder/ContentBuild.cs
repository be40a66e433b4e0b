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

    /// <summary>
    /// Builds every source; answers the problems found, one line per source that could not be built. Every source is
    /// read and made into its documents before anything is written: a build with a bad source writes nothing, so the
    /// content of the last good build stays whole.
    /// </summary>
    public static List<string> Run(string sourceFolder, string contentFolder)
    {
        var problems = new List<string>();
        var documents = new List<(string Path, byte[] Bytes)>();
        string tables = Path.Combine(contentFolder, TableFolder);
        string builtIn = Path.Combine(contentFolder, BuiltInFolder);
        var tableSources = Sources(Path.Combine(sourceFolder, "Tables")).ToList();
        var languageSources = Sources(Path.Combine(sourceFolder, "Language")).ToList();
        var builtInSources = Sources(Path.Combine(sourceFolder, "BuiltIn")).ToList();
        foreach (var file in tableSources)
        {
            Make(file, tables, documents, problems, TableDocument);
        }

        foreach (var file in languageSources)
        {
            Make(file, tables, documents, problems, LanguageDocument);
        }

        foreach (var file in builtInSources)
        {
            Make(file, builtIn, documents, problems, TableDocument);
        }

        string taskSource = Path.Combine(sourceFolder, "Tasks", TaskSource + ".json");
        string taskDocument = Path.Combine(contentFolder, TaskFolder, TaskDocument + Extension);
        if (File.Exists(taskSource))
        {
            Make(taskSource, taskDocument, documents, problems, json => TaskDocumentWriter.Build(json));
        }

        foreach (var tone in ReadList(Path.Combine(sourceFolder, "Sounds", ToneSourceName + ".json"), problems, ToneWriter.Read))
        {
            documents.Add((Path.Combine(contentFolder, tone.File + ".wav"), ToneWriter.Build(tone)));
        }

        string skeletonSource = Path.Combine(sourceFolder, "Models", SkeletonSourceName + ".json");
        string groundSource = Path.Combine(sourceFolder, "Scenes", GroundSourceName + ".json");
        var skeletons = ReadList(skeletonSource, problems, SkeletonWriter.Read);
        var grounds = ReadList(groundSource, problems, GroundWriter.Read);
        if (problems.Count > 0)
        {
            return problems;
        }

        foreach (var (path, bytes) in documents)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            ContentFiles.WriteAtomically(path, bytes);
        }

        if (!File.Exists(taskSource) && File.Exists(taskDocument))
        {
            File.Delete(taskDocument);
        }

        Fill(skeletonSource, skeletons, problems, model => SkeletonWriter.Apply(model, contentFolder));
        Fill(groundSource, grounds, problems, ground => GroundWriter.Apply(ground, contentFolder));
        RemoveOrphans(tables, [.. tableSources, .. languageSources]);
        RemoveOrphans(builtIn, builtInSources);
        return problems;
    }

    private static IEnumerable<string> Sources(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal) : [];

    // A table source, named after its document, goes into the output folder; the task source has a document of its own.
    private static void Make(string file, string output, List<(string, byte[])> documents, List<string> problems, Func<string, string, byte[]> document)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        Make(file, Path.Combine(output, name + Extension), documents, problems, json => document(name, json));
    }

    private static void Make(string file, string path, List<(string, byte[])> documents, List<string> problems, Func<string, byte[]> document)
    {
        try
        {
            documents.Add((path, document(File.ReadAllText(file))));
        }
        catch (InvalidDataException e)
        {
            problems.Add($"{file}: {e.Message}");
        }
    }

    // A list that is not there holds nothing; one that cannot be read is one problem.
    private static List<T> ReadList<T>(string source, List<string> problems, Func<string, List<T>> read)
    {
        if (!File.Exists(source))
        {
            return [];
        }

        try
        {
            return read(File.ReadAllText(source));
        }
        catch (InvalidDataException e)
        {
            problems.Add($"{source}: {e.Message}");
            return [];
        }
    }

    // The models and grounds are filled into files of the content folder; a list that cannot be filled is one problem.
    private static void Fill<T>(string source, List<T> entries, List<string> problems, Action<T> fill)
    {
        try
        {
            entries.ForEach(fill);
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
