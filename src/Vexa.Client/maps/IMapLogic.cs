namespace Vexa.Client.Maps;

/// <summary>A logic of the current map: made with the map, loaded from each scene document, cleared and unloaded.</summary>
public interface IMapLogic
{
    LogicType GetLogicType();

    void OnCreate();

    void OnLoad();

    void OnClear();

    void OnUnLoad();
}
