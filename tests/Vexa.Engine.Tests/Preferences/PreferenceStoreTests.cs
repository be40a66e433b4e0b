/*
 * Checks PreferenceStore, a static store, against a preferences.json planted in the data folder
 * that a DataFolderScope sets for the length of one test. Each test puts its file, FIFO or
 * directory in place before its first call to the store, because what is already there when the
 * store reads is what is tested. A LogCapture gathers the error lines where a bad file has to be
 * reported and not thrown.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly DataFolderScope _folder = new();

    private string PreferencesFile => Path.Combine(_folder.Root, "preferences.json");

    public void Dispose() => _folder.Dispose();

    private void StoreFile(string content)
    {
        Directory.CreateDirectory(_folder.Root);
        File.WriteAllText(PreferencesFile, content);
    }

    // Looking at another data folder and back makes the store read its file again.
    private static void ReadFileAgain()
    {
        using (new DataFolderScope())
        {
            // The lookup is what makes the store turn to the other folder; its key and answer
            // don't matter.
            PreferenceStore.HasKey("none");
        }
    }

    /// <summary>
    /// The cases run from null sections to a null document. The last holds a lone surrogate, which
    /// JSON's grammar allows but which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("""{"Ints":{},"Floats":null,"Strings":{}}""")]
    [InlineData("""{"Ints":null,"Floats":null,"Strings":null}""")]
    [InlineData("""{"Strings":{"Name":null}}""")]
    [InlineData("""{}""")]
    [InlineData("""null""")]
    [InlineData("""{"Strings":{"Broken":"\uD800"}}""")]
    public void Null_members_read_as_empty_and_every_operation_works_after_them(string content)
    {
        StoreFile(content);

        Assert.Equal(0f, PreferenceStore.GetFloat("Gamma"));
        Assert.Equal(0, PreferenceStore.GetInt("Volume"));
        Assert.Equal("", PreferenceStore.GetString("Name"));
        // A key stored with a null value has to count as absent, not as present and empty.
        Assert.False(PreferenceStore.HasKey("Name"));
        PreferenceStore.SetFloat("Gamma", 1.5f);
        PreferenceStore.SetInt("Volume", 3);
        PreferenceStore.SetString("Name", "vexa");
        PreferenceStore.Save();

        ReadFileAgain();
        // These values come from the file and not from memory, so they prove that Save wrote all
        // three kinds.
        Assert.Equal((1.5f, 3, "vexa"), (PreferenceStore.GetFloat("Gamma"), PreferenceStore.GetInt("Volume"), PreferenceStore.GetString("Name")));
    }

    /// <summary>
    /// Text that is no JSON, a string for a number, an array for an object, and a number far beyond
    /// an int's range.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"Ints":{"Volume":"loud"}}""")]
    [InlineData("""{"Ints":[1,2]}""")]
    [InlineData("""{"Ints":{"Volume":1e99}}""")]
    public void An_unreadable_file_answers_the_defaults_with_an_error(string content)
    {
        StoreFile(content);
        using var log = new LogCapture();

        // The default of 7 differs from an int's own 0, so an ignored default would show.
        Assert.Equal(7, PreferenceStore.GetInt("Volume", 7));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Theory]
    // Whitespace after the values pads the file to the size given.
    [InlineData(16 * 1024 * 1024, 3)]
    [InlineData(16 * 1024 * 1024 + 1, 7)]
    public void A_file_past_the_size_any_real_one_reaches_is_not_read_and_the_defaults_are_used(int bytes, int volume)
    {
        const string values = """{"Ints":{"Volume":3}}""";
        // The values are 21 ASCII characters, one byte each, so the first case adds 16777195
        // spaces and lands exactly on the limit, which is still read; one byte more is refused.
        StoreFile(values + new string(' ', bytes - values.Length));
        using var log = new LogCapture();

        Assert.Equal(volume, PreferenceStore.GetInt("Volume", 7));
        var errors = log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text).ToList();
        Assert.Equal(volume == 7 ? ["Preferences file of " + bytes + " bytes or more is past 16777216 and is not read; the defaults are used"] : [], errors);
    }

    [Fact]
    public async Task A_fifo_planted_at_the_file_answers_the_defaults_with_an_error_and_never_holds_up_the_reader()
    {
        Directory.CreateDirectory(_folder.Root);
        using (var made = System.Diagnostics.Process.Start("mkfifo", [PreferencesFile]))
        {
            await made.WaitForExitAsync();
        }

        using var log = new LogCapture();
        try
        {
            // The read runs on another thread, so if it blocks on the FIFO the delay wins after
            // ten seconds and the test fails without hanging.
            var read = Task.Run(() => PreferenceStore.GetInt("Volume", 7));

            Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
            Assert.Equal(7, await read);
            Assert.Contains(log.Lines, line => line.Level == LogLevel.Error);
        }
        finally
        {
            // Opened for both ends, the FIFO frees a read still waiting on it without waiting itself.
            using var both = new FileStream(PreferencesFile, FileMode.Open, FileAccess.ReadWrite);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_replaced_is_logged_and_kept()
    {
        // A directory under the file's name can't be replaced by a file, which makes the save
        // fail.
        Directory.CreateDirectory(PreferencesFile);
        PreferenceStore.SetInt("Volume", 3);
        // Capture begins after the set, so the error found belongs to Save.
        using var log = new LogCapture();

        PreferenceStore.Save();

        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error);
        Assert.True(Directory.Exists(PreferencesFile));
        // A failed save must not leave any other file beside the target.
        Assert.Equal(["preferences.json"], Directory.EnumerateFileSystemEntries(_folder.Root).Select(Path.GetFileName));
    }
}
