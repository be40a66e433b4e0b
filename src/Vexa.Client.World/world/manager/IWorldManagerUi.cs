using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>What the world manager asks of the UI: the loading view, the card display, the entity overlays and the page stack.</summary>
internal interface IWorldManagerUi
{
    /// <summary>The loading view; null while the UI has none.</summary>
    ILoadingScreen? Loading { get; }

    /// <summary>The object that carries the card-draw display while the display lives.</summary>
    SceneObject? CardDisplay { get; }

    void SetEntityUIRootShown(bool shown);

    void ReleaseDamageNumbers();

    /// <summary>The overhead and damage overlays are fully opaque again (a released game may have faded them).</summary>
    void ResetOverlayAlpha();

    void GoBackPage();
}
