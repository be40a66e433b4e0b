/*
 * Tests AppPrefs, which stores values in PreferenceStore under a key made of a prefix, an
 * underscore and the given name. The prefix and the stored values are shared static state, so the
 * constructor clears the store and sets the prefix to Game, and Dispose undoes both. A
 * DataFolderScope supplies the folder that Save writes to.
 */
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Save;

[Collection(SharedStateCollection.Name)]
public sealed class AppPrefsTests : IDisposable
{
    private readonly DataFolderScope _folder = new();

    public AppPrefsTests()
    {
        AppPrefs.DeleteAll();
        AppPrefs.Init("Game");
    }

    public void Dispose()
    {
        // The store and prefix are reset while the test's folder is still in place; the folder
        // goes last.
        AppPrefs.DeleteAll();
        AppPrefs.Init(string.Empty);
        _folder.Dispose();
    }

    [Fact]
    public void Values_live_under_the_prefixed_key()
    {
        AppPrefs.SetInt("Volume", 7);
        AppPrefs.SetFloat("Gamma", 1.5f);
        AppPrefs.SetString("Name", "vexa");

        Assert.Equal("Game_Volume", AppPrefs.GetKey("Volume"));
        Assert.Equal(7, PreferenceStore.GetInt("Game_Volume"));
        Assert.Equal(7, AppPrefs.GetInt("Volume"));
        Assert.Equal(1.5f, AppPrefs.GetFloat("Gamma"));
        Assert.Equal("vexa", AppPrefs.GetString("Name"));
        // The bare key stays absent, so a prefixed value cannot clash with one stored under the
        // plain name.
        Assert.False(PreferenceStore.HasKey("Volume"));
    }

    [Fact]
    public void Absent_keys_answer_the_store_default_or_the_given_one()
    {
        Assert.False(AppPrefs.HasKey("Volume"));
        Assert.Equal(0, AppPrefs.GetInt("Volume"));
        Assert.Equal(3, AppPrefs.GetInt("Volume", 3));
        Assert.Equal(0f, AppPrefs.GetFloat("Gamma"));
        Assert.Equal(string.Empty, AppPrefs.GetString("Name"));
        Assert.Equal("none", AppPrefs.GetString("Name", "none"));
    }

    [Fact]
    public void Without_a_prefix_keys_start_with_the_separator()
    {
        // Only the prefix becomes empty; the underscore is still added, so Volume is stored as
        // _Volume.
        AppPrefs.Init(string.Empty);
        AppPrefs.SetInt("Volume", 2);

        Assert.Equal(2, PreferenceStore.GetInt("_Volume"));
    }

    [Fact]
    public void Deleting_a_key_deletes_the_prefixed_key()
    {
        AppPrefs.SetInt("Volume", 7);
        // A second value under the bare name shows that the deletion touches only Game_Volume.
        PreferenceStore.SetInt("Volume", 1);

        AppPrefs.DeleteKey("Volume");

        Assert.False(AppPrefs.HasKey("Volume"));
        Assert.Equal(1, PreferenceStore.GetInt("Volume"));
    }

    [Fact]
    public void Saving_writes_the_preferences_into_the_data_folder()
    {
        AppPrefs.SetString("Name", "vexa");

        AppPrefs.Save();

        Assert.Contains("Game_Name", File.ReadAllText(Path.Combine(_folder.Root, "preferences.json")));
    }
}
