namespace Vexa.Client.Net;

/// <summary>What the caches of one pushed-data service share: the game services and the configuration rows.</summary>
internal sealed class UserDataContext
{
    public IUserDataEnvironment Environment = new DetachedUserDataEnvironment();

    public IItemTableRows ItemRows = NoTableRows.Instance;

    public IPartnerTableRows PartnerRows = NoTableRows.Instance;
}
