namespace Vexa.Client.Maps;

/// <summary>The world module's ready check, which the current map asks for when its scene and data are loaded.</summary>
public interface IMapReadyListener
{
    void OnClientReady();
}
