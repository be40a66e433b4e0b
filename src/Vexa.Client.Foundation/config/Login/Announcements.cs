namespace VexaProjectDef;

/// <summary>Login service: the announcement document.</summary>
public class Announcements
{
    public int code;

    public List<AnnouncementData>? data;
}
