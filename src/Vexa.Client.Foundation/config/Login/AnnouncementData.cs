/*
 * Holds one element of Announcements.data; LoginJson's options would match its public field names
 * case-sensitively.
 */
namespace VexaProjectDef;

/// <summary>Login service: one announcement.</summary>
public class AnnouncementData
{
    public int id;

    public string? tab_title;

    public string? page_title;

    public string? type;

    public string? content;

    public int weight;

    public long time_release;
}
