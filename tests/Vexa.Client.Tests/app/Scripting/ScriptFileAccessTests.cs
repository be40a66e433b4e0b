/*
 * Sets up a temporary data folder and a second folder beyond it, then has Lua chunks read, delete
 * and write through the helpers. The constructor plants a file in each folder and two links that
 * lead from the first to the second, and passes both paths to Lua as globals. Refusals are checked
 * twice: by the message the script gets, and by the outside file still holding its text.
 */
using NLua.Exceptions;
using Vexa.Client.Tests.Framework;
using Vexa.Engine;
using FrameUIUtil = Frame.UIUtil;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// What scripts reach of files: those of the game's data folder, read, deleted and written through the helpers;
/// nothing outside it, neither by a path nor through a link that leads out of it.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptFileAccessTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    /// <summary>
    /// The random name keeps runs apart that share the temporary directory. Scripts get this path
    /// as a global, which one row also turns into a relative path through the parent folder.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "vexa-outside-" + Guid.NewGuid().ToString("N"));
    private readonly LuaBed _bed = new();

    public ScriptFileAccessTests()
    {
        Directory.CreateDirectory(_outside);
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "secret");
        File.WriteAllText(Path.Combine(_data.Path, "note.txt"), "kept");
        // A link to a folder and a link to a file. Paths through either look as if they lie within
        // the data folder, so a check of the path's text alone would let them pass.
        Directory.CreateSymbolicLink(Path.Combine(_data.Path, "out"), _outside);
        File.CreateSymbolicLink(Path.Combine(_data.Path, "secretlink.txt"), Path.Combine(_outside, "secret.txt"));
        _bed.Lua.Globals["dataFolder"] = _data.Path;
        _bed.Lua.Globals["outside"] = _outside;
    }

    public void Dispose()
    {
        _bed.Dispose();
        _data.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    /// <summary>
    /// An absent file reads as empty text and raises no error. The deletion row relies on this:
    /// reading '' where the constructor had written 'kept' shows the file is gone.
    /// </summary>
    [Theory]
    [InlineData("return Util.GetFileText('note.txt')", "kept")]
    [InlineData("return Util.GetFileText(dataFolder .. '/note.txt')", "kept")]
    [InlineData("return Util.GetFileText('absent.txt')", "")]
    [InlineData("Util.DeleteFile('note.txt') return Util.GetFileText('note.txt')", "")]
    [InlineData("UIUtil.WriteLog('trace', 'line') return 'written'", "written")]
    public void A_script_reads_deletes_and_writes_files_of_the_data_folder(string chunk, string expected) =>
        Assert.Equal(expected, _bed.Lua.DoString(chunk)[0]);

    /// <summary>
    /// The rows cover absolute and relative paths, both kinds of link, and the data folder itself,
    /// which is refused with the same message as a path outside it.
    /// </summary>
    [Theory]
    [InlineData("return Util.GetFileText(outside .. '/secret.txt')")]
    [InlineData("return Util.GetFileText('../' .. outside:match('[^/]+$') .. '/secret.txt')")]
    [InlineData("return Util.GetFileText('out/secret.txt')")]
    [InlineData("return Util.GetFileText('secretlink.txt')")]
    [InlineData("return Util.GetFileText(dataFolder)")]
    [InlineData("Util.DeleteFile(outside .. '/secret.txt')")]
    [InlineData("Util.DeleteFile('out/secret.txt')")]
    [InlineData("Util.DeleteFile('secretlink.txt')")]
    public void A_path_out_of_the_data_folder_is_refused_with_an_error_to_the_script(string chunk)
    {
        var refusal = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk));

        Assert.Contains("outside the data folder", refusal.Message);
        // Checked after every row, reads included, so that a deletion which raised its error only
        // after acting would still be caught.
        Assert.Equal("secret", File.ReadAllText(Path.Combine(_outside, "secret.txt")));
        // Deleting a link normally removes the link and spares its target. Here the link must stay
        // as well, since the whole request is refused.
        Assert.True(File.Exists(Path.Combine(_data.Path, "secretlink.txt")));
    }

    [Fact]
    public void A_data_folder_file_grown_past_the_bound_is_refused_with_an_error_to_the_script_not_read_whole()
    {
        using (var huge = File.Create(Path.Combine(_data.Path, "huge.txt")))
        {
            // Sets the length without writing any content, so one byte past the bound costs no
            // large buffer in the test.
            huge.SetLength(DataFolderFiles.MostReadBytes + 1);
        }

        // Exactly at the bound, to show that the limit is inclusive. Each 'a' is one byte in
        // UTF-8, so the length of the text read back equals the number of bytes.
        File.WriteAllText(Path.Combine(_data.Path, "edge.txt"), new string('a', (int)DataFolderFiles.MostReadBytes));

        var refusal = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("return Util.GetFileText('huge.txt')"));
        Assert.Contains("more than", refusal.Message);
        Assert.Equal(DataFolderFiles.MostReadBytes, ((string)_bed.Lua.DoString("return Util.GetFileText('edge.txt')")[0]).Length);
    }

    [Fact]
    public void A_tree_dump_is_not_written_through_a_link_out_of_the_data_folder()
    {
        var probe = new SceneObject("Probe");
        // Taken first, because the dump's file name is the object's name followed by this number.
        // The link has to sit at the very name the next dump will use.
        int number = FrameUIUtil.WriteSceneObjectsInfoNum;
        File.CreateSymbolicLink(Path.Combine(_data.Path, $"Probe{number}.txt"), Path.Combine(_outside, "secret.txt"));
        _bed.Lua.Globals["probe"] = probe;

        var refusal = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("UIUtil.WriteSceneObjectsInfo(probe)"));

        Assert.Contains("outside the data folder", refusal.Message);
        Assert.Equal("secret", File.ReadAllText(Path.Combine(_outside, "secret.txt")));
        // A refused dump must not use up its number.
        Assert.Equal(number, FrameUIUtil.WriteSceneObjectsInfoNum);
    }
}
