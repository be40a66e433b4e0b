using Vexa.Engine;
using VexaProject.Service.AtlasManager;

namespace Vexa.Client.UI;

/// <summary>
/// The task mark of an overhead panel: a background with an icon above the name. Every change hides the mark first;
/// the icon's sprite comes from the HUD atlas, and only the newest request may show it when it arrives.
/// </summary>
public sealed class PendantTaskMark
{
    public const string HudAtlas = "ui/vexaworld/atlas/hud";

    private readonly Func<Image?> _background;
    private readonly Func<Image?> _icon;
    private readonly Action _rebuildLayout;
    private int _request;

    public PendantTaskMark(Func<Image?> background, Func<Image?> icon, Action rebuildLayout)
    {
        _background = background;
        _icon = icon;
        _rebuildLayout = rebuildLayout;
    }

    /// <summary>The sprite of the mark on its way; empty when none is.</summary>
    public string Loading { get; private set; } = string.Empty;

    /// <summary>Hides the mark and drops a sprite still on its way.</summary>
    public void Hide()
    {
        _request++;
        Loading = string.Empty;
        _background()?.SceneObject.SetActive(false);
        _rebuildLayout();
    }

    /// <summary>Shows the named sprite once it arrives; an empty name leaves the mark hidden.</summary>
    public void Show(string sprite)
    {
        int request = ++_request;
        Loading = string.Empty;
        _background()?.SceneObject.SetActive(false);
        if (string.IsNullOrEmpty(sprite))
        {
            return;
        }
        Loading = sprite;
        AtlasManager.Instance.GetSpriteAsync(HudAtlas, sprite, arrived =>
        {
            if (request != _request)
            {
                return;
            }
            Loading = string.Empty;
            if (arrived is null || _background() is not { IsDestroyed: false } background || _icon() is not { IsDestroyed: false } icon)
            {
                return;
            }
            icon.Sprite = arrived;
            background.SceneObject.SetActive(true);
            _rebuildLayout();
        });
    }
}
