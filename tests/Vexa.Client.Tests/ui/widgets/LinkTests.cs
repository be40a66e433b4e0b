/*
 * Checks which addresses may be opened and by which route: UrlOpener hands a Uri to its launcher,
 * while RichTextLink calls the SDK's web view. The constructor replaces the static launcher and
 * host list with recording and example values, and Dispose puts the saved ones back, since they
 * outlive a test. Launcher calls collect in a list, and web view calls are read from the recording
 * SDK through WebViews.
 */
using System.Security.Cryptography;
using System.Text;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The one URL opener, and the text links that open the SDK's web view.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LinkTests : IDisposable
{
    private readonly Vexa.Engine.HeadlessHost _host = new();
    private readonly List<Uri> _opened = [];
    /// <summary>
    /// The static settings are saved by field initialisers, which run before the constructor body
    /// overwrites them.
    /// </summary>
    private readonly Action<Uri> _launcher = UrlOpener.Launcher;
    private readonly IReadOnlyCollection<string> _hosts = LinkSettings.AllowedHosts;
    private readonly string _key = LinkSettings.QuestionnaireKey;
    private readonly Vexa.Client.Tests.App.RecordingSdk _sdk = new();

    public LinkTests()
    {
        UrlOpener.Launcher = _opened.Add;
        LinkSettings.AllowedHosts = LinkSettings.ReadHosts("help.example.com, survey.example.com");
    }

    public void Dispose()
    {
        _sdk.Dispose();
        UrlOpener.Launcher = _launcher;
        LinkSettings.AllowedHosts = _hosts;
        LinkSettings.QuestionnaireKey = _key;
        // The questionnaire test stores a main player in a shared instance, which would otherwise
        // remain for later tests.
        VexaProject.Service.User.UserManager.Instance.Clear();
        _host.Dispose();
    }

    [Theory]
    [InlineData("https://help.example.com/privacy", true)]
    [InlineData("http://HELP.example.com/terms", true)]
    [InlineData("https://evil.example.net/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("help.example.com/privacy", false)]
    [InlineData("", false)]
    public void Only_web_addresses_on_the_allowed_hosts_are_opened(string url, bool opened)
    {
        // The scheme and the host both count: the host matches whatever its letter case, and an
        // address without a scheme is refused even when it starts with a listed host.
        Assert.Equal(opened, UrlOpener.Open(url));
        Assert.Equal(opened ? 1 : 0, _opened.Count);
    }

    [Fact]
    public void A_questionnaire_link_appends_the_url_encoded_encrypted_identity_of_the_main_player()
    {
        // Sixteen ASCII characters give the 16 key bytes of AES-128.
        LinkSettings.QuestionnaireKey = "0123456789abcdef";
        VexaProject.Service.User.UserManager.Instance.UpdateMainUserData(new VexaProject.Service.User.UserData { playerRoleId = 42, groupID = 7 });
        var link = new Vexa.Engine.SceneObject("Link").AddComponent<RichTextLink>();

        link.OpenLink("https://survey.example.com/q?id=");

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes("0123456789abcdef");
        // Rebuilds the expected token independently of the link code: role id and group id joined
        // as "42_7", encrypted with AES in CBC mode and PKCS7 padding, then written as Base64.
        string token = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes("42_7"), new byte[16], PaddingMode.PKCS7));
        string opened = Assert.Single(WebViews());
        Assert.Equal("https://survey.example.com/q?id=" + Uri.EscapeDataString(token), opened);
        // Base64 can contain "+", which many servers read as a space in a query, so it has to
        // arrive percent-encoded.
        Assert.DoesNotContain("+", new Uri(opened).Query);
    }

    [Fact]
    public void Without_a_questionnaire_key_setting_nothing_is_opened()
    {
        LinkSettings.QuestionnaireKey = string.Empty;
        var link = new Vexa.Engine.SceneObject("Link").AddComponent<RichTextLink>();

        link.OpenLink("https://survey.example.com/q?id=");

        Assert.Empty(WebViews());
    }

    [Theory]
    [InlineData("id_01", "https://help.example.com/privacy")]
    [InlineData("id_02", "https://help.example.com/terms")]
    public void The_two_numbered_links_open_the_owners_addresses(string id, string expected)
    {
        var link = new Vexa.Engine.SceneObject("Link").AddComponent<RichTextLink>();
        // The list position gives the link number: the first address belongs to id_01, the second
        // to id_02.
        link.SetUrl(["https://help.example.com/privacy", "https://help.example.com/terms"]);

        link.OpenLink(id);

        Assert.Equal(expected, Assert.Single(WebViews()));
        // These links go to the SDK's web view, so the launcher must see nothing.
        Assert.Empty(_opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_s_own_privacy_page_opens_with_no_hosts_listed_and_other_hosts_stay_shut(bool ownPage)
    {
        // With no host configured, only the game's own privacy address can pass, which keeps that
        // page reachable without any setting.
        LinkSettings.AllowedHosts = LinkSettings.ReadHosts(null);
        string url = ownPage ? Vexa.Client.App.GameApp.Instance.PrivacyPolicyUrl! : "https://elsewhere.example.net/privacy";
        var link = new Vexa.Engine.SceneObject("Link").AddComponent<RichTextLink>();
        link.SetUrl([url]);

        link.OpenLink("id_01");

        Assert.Equal(ownPage ? [url] : [], WebViews());
    }

    /// <summary>
    /// An iterator, so its checks run only while a caller enumerates it; Assert.Single and
    /// Assert.Empty both do. Each web view call must carry the same title, animation and bar type,
    /// whichever link made it.
    /// </summary>
    private IEnumerable<string> WebViews()
    {
        foreach (var (module, func, parameters) in _sdk.Calls.Where(c => c.Module == "web" && c.Func == "openWebView"))
        {
            Assert.Equal(("", "1", "3"), (parameters.GetProperty("title").GetString(), parameters.GetProperty("animation").GetString(), parameters.GetProperty("navigationBarType").GetString()));
            yield return parameters.GetProperty("url").GetString()!;
        }
    }

    [Fact]
    public void A_link_text_shows_without_its_backslashes_from_its_first_frame()
    {
        var obj = new Vexa.Engine.SceneObject("Link");
        var label = obj.AddComponent<Vexa.Engine.Label>();
        // A verbatim string, so the backslashes are real characters in front of the tags.
        label.Value = @"see \<link=id_01>terms\</link>";
        obj.AddComponent<RichTextLink>();

        // A single frame is enough, so the raw backslashes do not stay on screen.
        _host.Step(1f / 60f);

        Assert.Equal("see <link=id_01>terms</link>", label.Value);
    }
}
