namespace Vexa.Client.Config;

/// <summary>Login service: the announcement document.</summary>
public class Announcements
{
    public int code;

    public List<AnnouncementData>? data;
}
