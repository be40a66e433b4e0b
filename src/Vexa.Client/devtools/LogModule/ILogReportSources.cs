namespace LogModule;

/// <summary>
/// What the log service needs of the start-up layer above it: the platform SDK's user, the local game version and
/// the HTTP client. The application root plugs it in at boot; without it nothing is posted and the key has no user.
/// </summary>
public interface ILogReportSources
{
    /// <summary>The SDK's user id while the SDK is initialised, else null.</summary>
    string? SdkUserId { get; }

    /// <summary>The local game version as "version_{main}_{tiny}_{res}".</summary>
    string BuildVersion { get; }

    /// <summary>Posts the record as JSON; the reply is not looked at.</summary>
    void Post(string url, object record);
}
