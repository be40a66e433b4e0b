using Vexa.Client.Framework;

namespace VexaProject.Service.User;

/// <summary>Holds the record of the logged-in user from the role choice until a relogin clears it.</summary>
public sealed class UserManager : ServiceModule<UserManager>
{
    private UserData? m_mainUserData;

    public UserData? MainUserData => m_mainUserData;

    public void Init() => CheckSingleton();

    /// <summary>Makes the record the main user data and loads the role's local records.</summary>
    public void UpdateMainUserData(UserData data)
    {
        m_mainUserData = data;
        VexaProject.Service.LocalCache.LocalCache.RoleCreate(data.playerRoleId);
    }

    public void Clear() => m_mainUserData = null;
}
