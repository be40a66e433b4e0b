namespace Vexa.Client.UI;

/// <summary>Where an asynchronous open of a panel stands; the UI service stores only InLoaded and LoadFinish.</summary>
public enum UIAsyncLoadState
{
    None = 0,
    InLoaded = 1,
    Remove = 2,
    LoadFinish = 3,
}
