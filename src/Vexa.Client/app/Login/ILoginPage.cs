namespace VexaProject.Module;

/// <summary>What the login flow asks of the login page.</summary>
public interface ILoginPage
{
    /// <summary>The page still exists.</summary>
    bool IsAlive { get; }

    void ShowLoginPanel();

    void ShowLoginInfoPanel(string loginId);

    void ShowLoginBase(string loginId);

    void SetShow(bool show);

    void SetDefaultAreaStateIcon();
}
