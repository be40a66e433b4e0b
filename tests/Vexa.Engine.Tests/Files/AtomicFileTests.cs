/*
 * Checks that AtomicFile.WriteAllText replaces a file as a whole or leaves it as it was, and
 * cleans up the temporary files it works with. Each test has its own temporary folder, writes
 * through AtomicFile, then reads the file back and often lists the folder, where a leftover
 * temporary file would show as a second entry. Dispose deletes the folder with whatever a test
 * planted in it.
 */
using System.Text;

namespace Vexa.Engine.Tests.Files;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vexa-atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string InFolder(string name) => Path.Combine(_folder, name);

    [Fact]
    public void The_file_gets_the_new_content_and_no_temporary_file_stays()
    {
        var file = InFolder("data");
        File.WriteAllText(file, "earlier");

        // The non-ASCII character makes sure that the text survives encoding and reading back.
        AtomicFile.WriteAllText(file, "later 值");

        Assert.Equal("later 值", File.ReadAllText(file));
        Assert.Equal(["data"], Directory.EnumerateFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Links_and_files_at_the_old_temporary_name_are_not_written_through()
    {
        var outside = Directory.CreateTempSubdirectory("vexa-atomic-outside-").FullName;
        try
        {
            var target = Path.Combine(outside, "target");
            File.WriteAllText(target, "untouched");
            var file = InFolder("data");
            // A writer that used the fixed name "data.tmp" would follow this link and overwrite
            // the target outside the folder.
            File.CreateSymbolicLink(file + ".tmp", target);

            AtomicFile.WriteAllText(file, "saved");

            Assert.Equal("saved", File.ReadAllText(file));
            Assert.Equal("untouched", File.ReadAllText(target));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_file_that_is_a_link_is_replaced_itself_and_its_target_kept()
    {
        var target = InFolder("target");
        File.WriteAllText(target, "untouched");
        var file = InFolder("data");
        File.CreateSymbolicLink(file, target);

        AtomicFile.WriteAllText(file, "saved");

        // LinkTarget is null for a plain file, so the link itself was replaced and not followed.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Equal("saved", File.ReadAllText(file));
        Assert.Equal("untouched", File.ReadAllText(target));
    }

    [Fact]
    public void A_failed_replacement_keeps_the_earlier_file_and_removes_its_temporary_file()
    {
        var file = InFolder("data");
        // A directory in the file's place makes the replacement fail, which is a simple way to
        // reach the clean-up after an error.
        Directory.CreateDirectory(file);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(file, "saved"));

        Assert.True(Directory.Exists(file));
        Assert.Equal(["data"], Directory.EnumerateFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Text_that_is_not_valid_unicode_is_refused_before_the_file_is_touched()
    {
        var file = InFolder("data");
        File.WriteAllText(file, "earlier");

        Assert.ThrowsAny<ArgumentException>(() => AtomicFile.WriteAllText(file, "bad \uD800"));

        Assert.Equal("earlier", File.ReadAllText(file, Encoding.UTF8));
    }

    [Fact]
    public void Writers_on_many_threads_each_leave_a_whole_file()
    {
        var file = InFolder("data");
        // Each text repeats one letter 10,000 times, so a file cut short or mixed from two writers
        // would equal none of them.
        var texts = Enumerable.Range(0, 8).Select(i => new string((char)('a' + i), 10_000)).ToArray();

        Parallel.For(0, 64, i => AtomicFile.WriteAllText(file, texts[i % texts.Length]));

        Assert.Contains(File.ReadAllText(file), texts);
        Assert.Equal(["data"], Directory.EnumerateFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_removes_the_temporary_files_a_crash_left_of_that_file_only()
    {
        var file = InFolder("data");
        var crashed = Plant("data.0123456789abcdef.tmp", stale: true);
        var writing = Plant("data.fedcba9876543210.tmp", stale: false);
        // Near misses that must survive even though they are old: another file's name, a middle
        // part that isn't hexadecimal, upper-case digits, and a name that merely ends in "data".
        var others = new[]
        {
            Plant("other.0123456789abcdef.tmp", stale: true),
            Plant("data.notes.tmp", stale: true),
            Plant("data.0123456789ABCDEF.tmp", stale: true),
            Plant("mydata.0123456789abcdef.tmp", stale: true),
        };

        AtomicFile.WriteAllText(file, "saved");

        // Age decides between the two well-formed names: the stale one goes, while the fresh one
        // may belong to a writer still at work.
        Assert.False(File.Exists(crashed));
        Assert.True(File.Exists(writing));
        Assert.All(others, other => Assert.True(File.Exists(other), other));
        Assert.Equal("saved", File.ReadAllText(file));
    }

    // A temporary file as a killed writer leaves it: about a megabyte, untouched since.
    private string Plant(string name, bool stale)
    {
        var path = InFolder(name);
        File.WriteAllBytes(path, new byte[1 << 20]);
        if (stale)
        {
            // Set after the content, since writing would renew the time. The extra minute puts the
            // file clearly past the limit.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow - AtomicFile.StaleAfter - TimeSpan.FromMinutes(1));
        }

        return path;
    }
}
