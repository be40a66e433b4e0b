/*
 * Checks reading and saving through FileUtils, and the splitting of paths and URLs by PathUtils
 * and UrlUtils. The file calls tested here report failure by their result (null, an empty string
 * or -1) together with an error line, which LogCapture collects, and not by an exception. Files go
 * into a temp folder with a unique name per test instance, made only by the tests that need it and
 * deleted in Dispose.
 */
using SGF;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Files;

[Collection(SharedStateCollection.Name)]
public sealed class FileHelperTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexa-files-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Several tests never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void A_missing_file_reads_as_nothing_with_an_error_line()
    {
        using var log = new LogCapture();
        var path = Path.Combine(_root, "none.bin");

        Assert.Null(FileUtils.ReadFile(path));
        Assert.Equal("", FileUtils.ReadString(path));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("ReadFile() File is Not Exist: " + path));
    }

    [Fact]
    public void A_file_that_cannot_be_read_gives_nothing_rather_than_zero_bytes()
    {
        using var log = new LogCapture();
        Directory.CreateDirectory(_root);
        var path = Path.Combine(_root, "locked.bin");
        File.WriteAllBytes(path, [1, 2, 3]);
        // Holding the file open with no sharing makes the read fail although the file exists. The
        // handle is released when the method ends, before Dispose deletes the folder.
        using var holder = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Assert.Null(FileUtils.ReadFile(path));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("ReadFile() Path:" + path + ", Error:"));
    }

    [LinuxFact]
    public void A_file_shorter_than_its_stated_length_gives_nothing_rather_than_padded_bytes()
    {
        // Linux kernel attribute files state a length of a whole page but hold a few bytes.
        const string path = "/sys/devices/system/cpu/online";
        using var log = new LogCapture();

        Assert.Null(FileUtils.ReadFile(path));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("ReadFile() Path:" + path + ", Error:"));
    }

    [Fact]
    public void Saving_nothing_into_new_folders_writes_an_empty_file()
    {
        var path = Path.Combine(_root, "a", "b", "empty.bin");

        // The cast picks the byte array overload, because a bare null would fit the string one as
        // well. The missing folders a and b are created on the way, and 0 is the number of bytes
        // written.
        Assert.Equal(0, FileUtils.SaveFile(path, (byte[]?)null));
        Assert.Empty(File.ReadAllBytes(path));
    }

    [Fact]
    public void Text_is_saved_as_utf8_without_a_mark_and_read_back()
    {
        var path = Path.Combine(_root, "t.txt");

        // The result counts bytes, not characters: one for the letter and three for the Chinese
        // character.
        Assert.Equal(4, FileUtils.SaveFile(path, "a令"));
        Assert.Equal([0x61, 0xe4, 0xbb, 0xa4], File.ReadAllBytes(path));
        Assert.Equal("a令", FileUtils.ReadString(path));
        // Read as ASCII, each of the three bytes above 0x7f turns into its own question mark.
        Assert.Equal("a???", FileUtils.ReadStringASCII(path));
    }

    [Fact]
    public void A_path_without_a_folder_cannot_be_saved()
    {
        using var log = new LogCapture();

        // The name has no parent folder, so the call gives up at the step that creates the
        // directory.
        Assert.Equal(-1, FileUtils.SaveFile("bare.bin", [1]));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("SaveFile() CreateDirectory Error! Dir:"));
    }

    [Theory]
    [InlineData("a/b/c.txt", "", "a/b", "c", "txt")]
    [InlineData("c.txt", "", "", "c", "txt")]
    [InlineData("http://host", "http://", "", "http://host", "")]
    [InlineData("http://host/x.png", "http://", "http://host", "x", "png")]
    [InlineData("dir\\name", "", "dir", "name", "")]
    [InlineData("file:///name.bin", "file:///", "", "file:///name", "bin")]
    [InlineData("jar:file:///a/b", "jar:file:///", "jar:file:///a", "b", "")]
    public void Paths_split_into_head_parent_name_and_extension(string path, string head, string parent, string child, string ext)
    {
        // Passed by ref and left as it is when the path has no dot, so the empty start is what
        // rows such as "dir\\name" expect back.
        var givenExt = "";

        Assert.Equal(head, PathUtils.SplitPath(path, out var gotParent, out var gotChild, ref givenExt));
        Assert.Equal((parent, child, ext), (gotParent, gotChild, givenExt));
        Assert.Equal(parent, PathUtils.GetParentDir(path));
    }

    [Fact]
    public void Without_a_dot_the_extension_keeps_the_callers_value()
    {
        var ext = "keep";

        PathUtils.SplitPath("a/b", out _, out _, ref ext);

        Assert.Equal("keep", ext);
    }

    [Theory]
    [InlineData(false, "c.txt")]
    [InlineData(true, "c")]
    public void The_extension_stays_in_the_name_unless_split_off(bool splitExt, string child)
    {
        PathUtils.SplitPath("a/c.txt", out _, out var got, splitExt);

        Assert.Equal(child, got);
    }

    /// <summary>
    /// Parts that are absent come back as empty strings, and the path keeps both its leading slash
    /// and its query.
    /// </summary>
    [Theory]
    [InlineData("http://example.com:8080/a/b?c", "http://", "example.com", "8080", "/a/b?c")]
    [InlineData("example.com/a", "", "example.com", "", "/a")]
    [InlineData("https://example.com", "https://", "example.com", "", "")]
    public void Urls_split_into_head_host_port_and_path(string url, string head, string host, string port, string path)
    {
        UrlUtils.SplitUrl(url, out var h, out var ho, out var p, out var pa);

        Assert.Equal((head, host, port, path), (h, ho, p, pa));
    }
}
