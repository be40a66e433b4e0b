using Vexa.Client.Framework;

namespace VexaProject.Service.User;

/// <summary>Holds the record of the logged-in user from the role choice until a relogin clears it.</summary>
public sealed class UserManager : ServiceModule<UserManager>
{
    private UserData? m_mainUserData;

    public UserData? MainUserData => m_mainUserData;

    public void Init() => CheckSingleton();

    public void UpdateMainUserData(UserData data) => m_mainUserData = data;

    public void Clear() => m_mainUserData = null;
}
