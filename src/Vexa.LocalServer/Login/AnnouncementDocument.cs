namespace Vexa.LocalServer.Login;

/// <summary>The announcement served when the static folder has none for a channel.</summary>
internal static class AnnouncementDocument
{
    public static readonly object Default = new
    {
        code = 0,
        data = new[]
        {
            new
            {
                id = 1,
                tab_title = "公告",
                page_title = "欢迎来到 Vexa",
                type = "1",
                content = "本地服务器：仅供开发与测试使用。",
                weight = 1,
                time_release = 1_735_689_600L,
            },
        },
    };
}
