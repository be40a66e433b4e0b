/*
 * Guards the generated skill formatters against drifting from their emitter. Each test emits a
 * fresh set into a temporary folder, then compares it with the committed folder, with the types
 * compiled into the assembly, or with a copy of the committed files that has been changed on
 * purpose. FormatterDrift.Between takes the emitted folder first and returns one line per
 * difference, so an empty result means the two agree.
 */
using System.CodeDom.Compiler;
using SkillEditor.Formatters;

namespace Vexa.Client.Tests.Skills.Formatters;

public sealed class EmittedFormattersTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so the random part gives each test its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-formatters-" + Guid.NewGuid().ToString("N"));

    private string Emitted => Path.Combine(_folder, "emitted");

    private string Committed => Path.Combine(_folder, "committed");

    [Fact]
    public void The_committed_formatters_are_what_the_emitter_writes()
    {
        SkillFormatterEmitter.EmitInto(Emitted);

        Assert.NotEmpty(Directory.GetFiles(Emitted, "*.cs"));
        Assert.Empty(FormatterDrift.Between(Emitted, SkillFormatterEmitter.CommittedFolder));
    }

    [Fact]
    public void Every_emitted_formatter_is_marked_as_generated_code()
    {
        SkillFormatterEmitter.EmitInto(Emitted);

        var emitted = Directory.GetFiles(Emitted, "*.cs").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var marked = typeof(SkillKey).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(SkillKey).Namespace && type.IsDefined(typeof(GeneratedCodeAttribute), false))
            .Select(type => type.Name)
            .ToHashSet();

        // Sorting is needed because sets have no fixed order. A type lacking the attribute, or one
        // left without an emitted file, makes the lists differ.
        Assert.Equal(emitted.Order(), marked.Order());
        Assert.All(Directory.GetFiles(Emitted, "*.cs"), file => Assert.Equal(FormatterDrift.Marker, File.ReadLines(file).First()));
    }

    [Theory]
    [InlineData("hand edit", "changed: BuffConfigFormatter.cs")]
    [InlineData("deleted", "missing: BuffConfigFormatter.cs")]
    [InlineData("stray", "not emitted: RetiredRecordFormatter.cs")]
    public void A_committed_file_that_is_not_the_emitters_output_is_reported(string change, string expected)
    {
        SkillFormatterEmitter.EmitInto(Emitted);
        CopyCommitted();
        var edited = Path.Combine(Committed, "BuffConfigFormatter.cs");
        switch (change)
        {
            case "hand edit":
                // The edit relies on this call being present in the formatter; without it the text
                // would stay equal and no change would be reported.
                File.WriteAllText(edited, File.ReadAllText(edited).Replace("writer.WriteNil();", "writer.WriteNil(); // by hand"));
                break;
            case "deleted":
                File.Delete(edited);
                break;
            default:
                // The content is a valid formatter, so the unknown file name alone has to be
                // reported.
                File.Copy(edited, Path.Combine(Committed, "RetiredRecordFormatter.cs"));
                break;
        }

        Assert.Equal([expected], FormatterDrift.Between(Emitted, Committed));
    }

    public void Dispose()
    {
        // Deleting a folder that was never created would throw, which could hide the failure of an
        // emit that stopped early.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>
    /// Works on a copy so that the edits and deletions never reach the real committed folder.
    /// </summary>
    private void CopyCommitted()
    {
        Directory.CreateDirectory(Committed);
        foreach (var file in Directory.GetFiles(SkillFormatterEmitter.CommittedFolder, "*.cs"))
        {
            File.Copy(file, Path.Combine(Committed, Path.GetFileName(file)));
        }
    }
}
