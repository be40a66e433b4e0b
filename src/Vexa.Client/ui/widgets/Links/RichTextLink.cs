using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SGF;
using Vexa.Engine;
using VexaProject.Service.User;

namespace Vexa.Client.UI;

/// <summary>
/// Opens the links of its text in the SDK's web view: "id_01" and "id_02" go to the owner's two addresses, a
/// questionnaire link gets the player's encrypted identity appended. The token only tells the questionnaire service who answered; it protects
/// nothing, as the key sits with every client.
/// </summary>
[TemplateComponent]
public sealed class RichTextLink : Component, IPointerClickHandler
{
    public List<string> LinkID2URL = [];
    public Label? m_MeshText;


    public void SetUrl(IEnumerable<string>? urls) => LinkID2URL = urls?.ToList() ?? [];

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || m_MeshText?.FindLink(eventData.Position) is not { } id)
        {
            return;
        }
        OpenLink(id);
    }

    public void OpenLink(string id)
    {
        switch (id)
        {
            case "id_01":
            case "id_02":
                int index = id == "id_01" ? 0 : 1;
                if (index < LinkID2URL.Count)
                {
                    Debuger.Log("点击了id：" + id + "的超链接 : " + LinkID2URL[index]);
                    OpenInWebView(LinkID2URL[index]);
                }
                break;
            case not null when id.Contains("survey", StringComparison.Ordinal):
                var (role, group) = MainPlayerIdentity();
                string plain = role.ToString(CultureInfo.InvariantCulture) + "_" + group.ToString(CultureInfo.InvariantCulture);
                if (EncryptString(plain, LinkSettings.QuestionnaireKey) is { } token)
                {
                    OpenInWebView(id + Uri.EscapeDataString(token));
                }
                break;
        }
    }

    // The SDK's web view, with no title, its opening animation and its navigation bar; only allowed hosts reach it.
    private static void OpenInWebView(string url)
    {
        if (UrlOpener.IsAllowed(url))
        {
            UrlOpener.WebView(url, string.Empty, "1", "3");
        }
    }

    /// <summary>AES-CBC with a zero IV and PKCS#7 padding, as Base64; none when the key is not 16, 24 or 32 bytes.</summary>
    public static string? EncryptString(string plain, string key)
    {
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        if (keyBytes.Length is not (16 or 24 or 32))
        {
            Debuger.LogWarning("The questionnaire key is not set to 16, 24 or 32 bytes; the link is not opened");
            return null;
        }
        using var aes = Aes.Create();
        aes.Key = keyBytes;
        byte[] cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), new byte[16], PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    // The main player's role id and server group, for the questionnaire token.
    private static (ulong RoleId, uint ServerGroup) MainPlayerIdentity() =>
        UserManager.Instance.MainUserData is { } user ? (user.playerRoleId, user.groupID) : (0UL, 0U);

    protected override void OnStart()
    {
        m_MeshText ??= SceneObject.GetComponent<Label>();
        if (m_MeshText is { } text)
        {
            text.Value = text.Value.Replace("\\", string.Empty, StringComparison.Ordinal);
        }
    }
}
