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
            PreferenceStore.HasKey("none");
        }
    }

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
        Assert.False(PreferenceStore.HasKey("Name"));
        PreferenceStore.SetFloat("Gamma", 1.5f);
        PreferenceStore.SetInt("Volume", 3);
        PreferenceStore.SetString("Name", "vexa");
        PreferenceStore.Save();

        ReadFileAgain();
        Assert.Equal((1.5f, 3, "vexa"), (PreferenceStore.GetFloat("Gamma"), PreferenceStore.GetInt("Volume"), PreferenceStore.GetString("Name")));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"Ints":{"Volume":"loud"}}""")]
    [InlineData("""{"Ints":[1,2]}""")]
    [InlineData("""{"Ints":{"Volume":1e99}}""")]
    public void An_unreadable_file_answers_the_defaults_with_an_error(string content)
    {
        StoreFile(content);
        using var log = new LogCapture();

        Assert.Equal(7, PreferenceStore.GetInt("Volume", 7));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_file_that_cannot_be_replaced_is_logged_and_kept()
    {
        Directory.CreateDirectory(PreferencesFile);
        PreferenceStore.SetInt("Volume", 3);
        using var log = new LogCapture();

        PreferenceStore.Save();

        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error);
        Assert.True(Directory.Exists(PreferencesFile));
        Assert.Equal(["preferences.json"], Directory.EnumerateFileSystemEntries(_folder.Root).Select(Path.GetFileName));
    }
}
