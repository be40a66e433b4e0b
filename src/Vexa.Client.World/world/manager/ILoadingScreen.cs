namespace Vexa.Client.World;

/// <summary>What the world manager asks of the loading view: its bar, its cover and its fades.</summary>
public interface ILoadingScreen
{
    float GetProcess();

    void OnProcessStart(int spaceType, int mapId);

    void OnProcess(float target, bool smooth, int state);

    void OnProcessEnd(bool smooth);

    void OnPlayBlackDOFade(bool isToBlack, float time, Action<bool>? callback);

    void OnProcessBlackEnd();

    void OnPlayWhiteDOFade(bool isToWhite, float time, Action<bool>? callback);

    void OnProcessWhiteEnd();
}
