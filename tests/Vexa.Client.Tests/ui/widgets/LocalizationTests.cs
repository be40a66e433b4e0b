/*
 * Checks that texts, objects and pictures bound to a language follow LanguageManager. The language
 * is shared by all tests through one instance, so tests that depend on it set it first, and the
 * shared collection keeps them from running side by side. A widget reads its key or path when it
 * is refreshed or activated, and live texts are rewritten by a language change. Picture tests have
 * no real assets and read the warnings in the bed's log to see which load was tried.
 */
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.UI.LanguageUI;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class LocalizationTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds a live text whose label already shows "design", so any later write is visible. The
    /// key is set after the component was added, hence the explicit Refresh.
    /// </summary>
    private static (Label Label, LocalizationText Widget) Text(string key)
    {
        var sceneObject = new SceneObject("Text");
        var label = sceneObject.AddComponent<Label>();
        label.Value = "design";
        label.FontSize = 30;
        var widget = sceneObject.AddComponent<LocalizationText>();
        widget.key = key;
        widget.Refresh();
        return (label, widget);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_key_never_changes_the_text(string key)
    {
        var (label, _) = Text(key);
        // English would also turn on best fit, so the checks below catch a blank key that changes
        // either the wording or the sizing.
        LanguageManager.Instance.ChanageLanguage(LanguageType.English);

        Assert.Equal("design", label.Value);
        Assert.False(label.BestFit);
    }

    [Fact]
    public void A_language_change_shows_the_new_text_at_once_and_english_may_shrink_once()
    {
        // Chinese comes first, so that the later switch is a real change and the label starts
        // without best fit.
        LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
        var (label, _) = Text("BtnSure");
        Assert.Equal("确定", label.Value);
        Assert.False(label.BestFit);

        LanguageManager.Instance.ChanageLanguage(LanguageType.English);

        Assert.Equal("OK", label.Value);
        Assert.True(label.BestFit);
        // The label may shrink from its designed size of 30 down to 15, and the designed size
        // stays the upper limit.
        Assert.Equal(15f, label.MinSize);
        Assert.Equal(30f, label.MaxSize);
    }

    // The sample server's guide greets the player after entry in the player's language, speaker and all.
    [Theory]
    [InlineData(LanguageType.English, "Guide Mira: </size></color>Welcome to the Green Vale!")]
    [InlineData(LanguageType.Chinese, "向导米拉: </size></color>欢迎来到翠谷！")]
    public void The_guide_s_greeting_in_the_chat_strip_reads_in_the_player_s_language(LanguageType language, string shown)
    {
        LanguageManager.Instance.ChanageLanguage(language);

        // The greeting is the last line the sample chat sends after entry, and it passes through
        // the same conversion as chat from the server.
        var line = Vexa.Client.Text.ExtraData.SrvToClientHud(Vexa.LocalServer.Game.SampleChat.AfterEntry(0)[^1]);

        Assert.Contains(shown, line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LanguageType.English, "OK")]
    [InlineData(LanguageType.Chinese, "确定")]
    public void A_text_mesh_shows_the_language_text_and_gets_no_sizing(LanguageType language, string shown)
    {
        LanguageManager.Instance.ChanageLanguage(language);
        var sceneObject = new SceneObject("WorldText");
        var mesh = sceneObject.AddComponent<TextMesh>();
        mesh.Text = "design";
        sceneObject.AddComponent<LocalizationText>().key = "BtnSure";
        // Adding the component to an active object comes before its key is set, so the text needs
        // this refresh.
        sceneObject.GetComponent<LocalizationText>()!.Refresh();

        Assert.Equal(shown, mesh.Text);
    }

    [Fact]
    public void A_language_change_writes_the_label_and_the_text_mesh_of_one_object()
    {
        LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
        var sceneObject = new SceneObject("BothTexts");
        var label = sceneObject.AddComponent<Label>();
        var mesh = sceneObject.AddComponent<TextMesh>();
        // No refresh is called here: the texts must change through the language switch alone, and
        // the label must not keep the mesh from being written.
        sceneObject.AddComponent<LocalizationText>().key = "BtnSure";

        LanguageManager.Instance.ChanageLanguage(LanguageType.English);

        Assert.Equal("OK", label.Value);
        Assert.Equal("OK", mesh.Text);
    }

    [Fact]
    public void A_disabled_text_catches_up_with_the_language_when_enabled_again()
    {
        LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
        var (label, widget) = Text("Tips");
        widget.SceneObject.SetActive(false);

        LanguageManager.Instance.ChanageLanguage(LanguageType.English);
        // While inactive the text keeps its old wording, which proves that the update below comes
        // from enabling it and not from the switch.
        Assert.Equal("提示", label.Value);
        widget.SceneObject.SetActive(true);

        Assert.Equal("Notice", label.Value);
    }

    [Theory]
    [InlineData(LanguageType.English, false)]
    [InlineData(LanguageType.Chinese, true)]
    public void A_language_bound_object_is_hidden_in_english_the_first_time_it_becomes_active(LanguageType language, bool shown)
    {
        LanguageManager.Instance.ChanageLanguage(language);
        var sceneObject = new SceneObject("CnOnly");
        // Inactive before the component is added, so that its first activation happens under the
        // language chosen above.
        sceneObject.SetActive(false);
        sceneObject.AddComponent<LocalizationActive>();

        sceneObject.SetActive(true);

        // In English the component switches its own object off during activation, so ActiveSelf is
        // false right after SetActive(true).
        Assert.Equal(shown, sceneObject.ActiveSelf);
    }

    [Fact]
    public void An_object_with_an_image_and_a_raw_image_loads_only_the_sprite()
    {
        var sceneObject = new SceneObject("Picture");
        sceneObject.AddComponent<Image>();
        sceneObject.AddComponent<RawImage>();
        var widget = sceneObject.AddComponent<LocalizationImage>();
        // The path points to nothing on purpose: the failed load leaves a warning that names the
        // loader used.
        widget.ImagePath = "Missing/Picture";

        // Loading takes some frames, so the log is read only after a few have passed.
        _bed.Frames(5);

        var warnings = _bed.Log.TextsAt(LogLevel.Warning).ToList();
        Assert.Contains(warnings, line => line.Contains("LocalizationImage LoadSprite() AtlasPath=,ImagePath=Missing/Picture,sp=null"));
        // The image wins over the raw image, so the texture loader must not run at all.
        Assert.DoesNotContain(warnings, line => line.Contains("LoadTexture2D"));
    }

    // List rows are copies of a template that never became active: the copy must keep the key it was laid out with.
    [Fact]
    public void A_copy_of_an_inactive_text_shows_and_follows_the_language_of_its_key()
    {
        LanguageManager.Instance.ChanageLanguage(LanguageType.English);
        var template = new SceneObject("Row");
        template.SetActive(false);
        var label = template.AddComponent<Label>();
        // The laid-out wording is the Chinese one while the language is English, so a copy that
        // failed to look up its key would still show it.
        label.Value = "确定";
        template.AddComponent<LocalizationText>().key = "BtnSure";

        var copy = SceneObject.Instantiate(template);
        copy.SetActive(true);
        var shown = copy.GetComponent<Label>()!;

        Assert.Equal("OK", shown.Value);
        // The second switch shows that the copy itself is listening for language changes, not just
        // that it was filled in once when activated.
        LanguageManager.Instance.ChanageLanguage(LanguageType.Chinese);
        Assert.Equal("确定", shown.Value);
    }

    [Fact]
    public void A_copy_of_a_picture_loads_the_picture_of_the_original()
    {
        var template = new SceneObject("Picture");
        template.SetActive(false);
        template.AddComponent<Image>();
        var widget = template.AddComponent<LocalizationImage>();
        widget.AtlasPath = "Missing/Atlas";
        widget.ImagePath = "Missing/Picture";

        // Only the copy is activated, so the paths in the warning must have been carried over from
        // the template.
        SceneObject.Instantiate(template).SetActive(true);
        _bed.Frames(5);

        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), line => line.Contains("LocalizationImage LoadSprite() AtlasPath=Missing/Atlas,ImagePath=Missing/Picture,sp=null"));
    }
}
