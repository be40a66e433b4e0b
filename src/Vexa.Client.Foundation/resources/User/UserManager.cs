using Vexa.Client.Framework;

namespace VexaProject.Service.User;

/// <summary>Holds the record of the logged-in user from the role choice until a relogin clears it.</summary>
public sealed class UserManager : ServiceModule<UserManager>
{
    private UserData? m_mainUserData;

    public UserData? MainUserData => m_mainUserData;

    public void Init() => CheckSingleton();

    /// <summary>
    /// Told the role id of every main user record that arrives. The local caches, which sit above this service,
    /// load the role's records from it; they subscribe when they start.
    /// </summary>
    public static event Action<ulong>? MainRoleChanged;

    /// <summary>Makes the record the main user data and has the role's local records loaded.</summary>
    public void UpdateMainUserData(UserData data)
    {
        m_mainUserData = data;
        MainRoleChanged?.Invoke(data.playerRoleId);
    }

    public void Clear() => m_mainUserData = null;
}
