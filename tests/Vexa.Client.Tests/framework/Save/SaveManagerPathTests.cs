/*
 * Checks that folder names, file names and symbolic links cannot make a save read or write outside
 * the data folder. Each test prepares files or links under the SaveBed root, with a second
 * temporary folder as the place outside, then saves through a service and looks at both places.
 * Refusals show up as logged errors, absent keys and untouched outside files, while a link that
 * stays inside must still work.
 */
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Save;

/// <summary>Folder and file names (scripts choose them) and the links a data folder may hold never lead a save elsewhere.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SaveManagerPathTests : IDisposable
{
    private readonly SaveBed _bed = new();
    private readonly string _outside = Directory.CreateTempSubdirectory("vexa-outside-").FullName;

    public void Dispose()
    {
        _bed.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    [Theory]
    [InlineData("Set\0ting", "data")]
    [InlineData("Setting", "da\0ta")]
    [InlineData("\0", "\0")]
    public void A_name_with_a_nul_character_is_refused_with_an_error(string childPath, string fileName)
    {
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        // The refused save must not throw: this call is unguarded, and the refusal is seen in the
        // error log. Afterwards the name behaves like a missing key, so the typed Load throws and
        // the list form answers empty.
        saves.Save("SettingGraph", 1, childPath, fileName);

        Assert.False(saves.KeyExists("SettingGraph", childPath, fileName));
        Assert.Throws<KeyNotFoundException>(() => saves.Load<int>("SettingGraph", childPath, fileName));
        Assert.Empty(saves.Load("SettingGraph", childPath, fileName));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("cannot name a file"));
        // Enumerating a folder that does not exist throws, so its existence is tested first; no
        // folder at all also counts as nothing written.
        Assert.False(Directory.Exists(Path.Combine(_bed.Root, "Vexas")) && Directory.EnumerateFiles(Path.Combine(_bed.Root, "Vexas"), "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void A_folder_linked_to_a_place_outside_is_neither_read_nor_written()
    {
        // The outside file holds valid JSON under the stored form of the key, with its Android_
        // prefix. A read that followed the link would therefore find 7, and the checks below would
        // fail.
        File.WriteAllText(Path.Combine(_outside, "data"), """{"Android_SettingGraph":7}""");
        Directory.CreateDirectory(Path.Combine(_bed.Root, "Vexas"));
        Directory.CreateSymbolicLink(Path.Combine(_bed.Root, "Vexas", "Setting"), _outside);
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        saves.Save("SettingFx", true, "Setting", "data");

        Assert.False(saves.KeyExists("SettingGraph", "Setting", "data"));
        Assert.Throws<KeyNotFoundException>(() => saves.Load<int>("SettingGraph", "Setting", "data"));
        Assert.Equal("""{"Android_SettingGraph":7}""", File.ReadAllText(Path.Combine(_outside, "data")));
        // Looks at the whole folder, not just the one file, so a temporary or set-aside file
        // written through the link would show as well.
        Assert.Equal(["data"], Directory.EnumerateFileSystemEntries(_outside).Select(Path.GetFileName));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("leaves the data folder"));
    }

    [Fact]
    public void A_file_linked_to_a_place_outside_is_neither_read_nor_written()
    {
        var target = Path.Combine(_outside, "target");
        File.WriteAllText(target, """{"Android_SettingGraph":7}""");
        Directory.CreateDirectory(Path.Combine(_bed.Root, "Vexas", "Setting"));
        File.CreateSymbolicLink(_bed.FileOf("Setting", "data"), target);
        var saves = SaveBed.NewService();

        saves.Save("SettingGraph", 1, "Setting", "data");

        Assert.False(saves.KeyExists("SettingGraph", "Setting", "data"));
        Assert.Equal("""{"Android_SettingGraph":7}""", File.ReadAllText(target));
    }

    [Fact]
    public void A_link_that_stays_inside_the_data_folder_is_followed()
    {
        Directory.CreateDirectory(Path.Combine(_bed.Root, "Vexas", "Shared"));
        // A relative link target is resolved from the folder that holds the link, so Setting leads
        // to Vexas/Shared, and the value is later read under Shared.
        Directory.CreateSymbolicLink(Path.Combine(_bed.Root, "Vexas", "Setting"), "Shared");
        var saves = SaveBed.NewService();

        saves.Save("SettingGraph", 4, "Setting", "data");

        Assert.Equal(4, SaveBed.NewService().Load<int>("SettingGraph", "Shared", "data"));
    }

    [Fact]
    public void A_link_planted_at_the_temporary_or_aside_name_is_not_written_through()
    {
        var target = Path.Combine(_outside, "target");
        File.WriteAllText(target, "untouched");
        // Content that is not JSON makes the save set the old file aside before it writes, so this
        // one save needs both names at which links are planted below.
        var file = _bed.Plant("Setting", "data", "not json"u8.ToArray());
        File.CreateSymbolicLink(file + ".tmp", target);
        File.CreateSymbolicLink(file + ".unreadable", target);

        SaveBed.NewService().Save("SettingGraph", 5, "Setting", "data");

        Assert.Equal(5, SaveBed.NewService().Load<int>("SettingGraph", "Setting", "data"));
        Assert.Equal("untouched", File.ReadAllText(target));
        // Reading follows links, so this text together with the untouched target shows that the
        // aside name now holds the old content itself and no longer leads outside.
        Assert.Equal("not json", File.ReadAllText(file + ".unreadable"));
    }
}
