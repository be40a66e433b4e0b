using System.Drawing;
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// The tutorial widget's picture of one step: its tip, the highlight hole cut into the mask over what the step
/// points at, and four shade panels that darken the screen around the hole. A step that points at nothing shows
/// its tip alone; one that points at something in the world keeps its hole on it while it is in view. A step about
/// the world (not about a UI element) stays out of sight while a window or a cutscene hides the whole HUD, as the HUD does.
/// </summary>
[TemplateComponent]
public sealed class TutorialGuideView : Component
{
    /// <summary>Canvas units around the hole of a step that points at something in the world.</summary>
    public const float EntityHoleSize = 160;

    private static readonly string[] ShadeNames = ["Top", "Bottom", "Left", "Right"];

    private RectTransform? _root;
    private TutorialMask? _mask;
    private Label? _tip;
    private readonly RectTransform?[] _shades = new RectTransform?[4];
    private TutorialConfig? _followed;
    private TutorialConfig? _shown;
    private CanvasGroup? _cover;

    /// <summary>Answers where an entity target ("Npc/20001") shows, in screen pixels; null when it is not on screen.</summary>
    public static Func<string, Vector2?> EntityScreenPoint { get; set; } = _ => null;

    protected override void OnCreate()
    {
        _root = SceneObject.GetComponent<RectTransform>();
        _mask = Transform.Find("Mask")?.SceneObject.GetComponent<TutorialMask>();
        _tip = Transform.Find("Tip")?.SceneObject.GetComponent<Label>();
        for (var i = 0; i < ShadeNames.Length; i++)
        {
            _shades[i] = Transform.Find("Shade/" + ShadeNames[i])?.SceneObject.GetComponent<RectTransform>();
        }

        _cover = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        Hide();
    }

    public string TipText => _tip?.Value ?? string.Empty;

    public bool IsShown => _tip?.SceneObject.ActiveSelf == true;

    public void Show(TutorialConfig config)
    {
        if (_tip is not null)
        {
            _tip.Value = config.GetText();
            _tip.SceneObject.SetActive(true);
        }

        _shown = config;
        _followed = config.MaskShapeType != E_MaskShapeType.None && config.TutorialTargets is [{ TargetType: E_TutorialTargetType.Entity }, ..] ? config : null;
        LayHole(config);
    }

    public void Hide()
    {
        _followed = null;
        _shown = null;
        _tip?.SceneObject.SetActive(false);
        ShowShades(false);
    }

    // A world target walks and the camera turns: its hole is laid again each frame, and shades only while it is in view.
    protected override void OnUpdate()
    {
        if (_followed is { } step)
        {
            LayHole(step);
        }

        KeepOutOfSightWhileTheHudIs();
    }

    private void KeepOutOfSightWhileTheHudIs()
    {
        if (_cover is null)
        {
            return;
        }

        bool aboutTheWorld = _shown is { TutorialTargets: not [{ TargetType: E_TutorialTargetType.UI }, ..] };
        bool hudHidden = (UIManager.Instance.Hud.Union & MainPageCommond.PageHide) == MainPageCommond.PageHide;
        bool outOfSight = aboutTheWorld && hudHidden;
        _cover.Alpha = outOfSight ? 0f : 1f;
        _cover.BlocksRaycasts = !outOfSight;
    }

    private void LayHole(TutorialConfig config)
    {
        if (config.MaskShapeType == E_MaskShapeType.None || Hole(config) is not { } hole)
        {
            ShowShades(false);
            return;
        }

        LayShades(hole);
        ShowShades(true);
    }

    // The hole in the root's own coordinates; the mask gets the same hole for its material.
    private RectangleF? Hole(TutorialConfig config)
    {
        if (_root is null || config.TutorialTargets is not [var target, ..] || string.IsNullOrEmpty(target.Params))
        {
            return null;
        }

        switch (target.TargetType)
        {
            case E_TutorialTargetType.UI when SceneObject.FindByPath(target.Params)?.GetComponent<RectTransform>() is { } element:
                if (config.MaskShapeType == E_MaskShapeType.Circle)
                {
                    _mask?.CreateCircleMask(element, 0);
                }
                else
                {
                    _mask?.CreateRectangleMask(element);
                }

                return ToRoot(element.CanvasRect, config.MaskShapeType == E_MaskShapeType.Circle);
            case E_TutorialTargetType.Entity when EntityScreenPoint(target.Params) is { } screen:
                var scale = _root.ScaleFactor;
                var centre = screen / scale;
                var half = EntityHoleSize / 2;
                _mask?.CreateCircleMask(_mask.WorldToCanvasPos(screen), half);
                return ToRoot(new RectangleF(centre.X - half, centre.Y - half, EntityHoleSize, EntityHoleSize), false);
            default:
                return null;
        }
    }

    // A circle's hole is the square around the circle through the element's corners.
    private RectangleF? ToRoot(RectangleF canvas, bool circle)
    {
        if (!_root!.CanvasToLocal(new Vector2(canvas.X, canvas.Y), out var low) || !_root.CanvasToLocal(new Vector2(canvas.Right, canvas.Bottom), out var high))
        {
            return null;
        }

        if (circle)
        {
            var centre = (low + high) / 2;
            var radius = Vector2.Distance(low, high) / 2;
            (low, high) = (centre - new Vector2(radius), centre + new Vector2(radius));
        }

        return RectangleF.FromLTRB(low.X, low.Y, high.X, high.Y);
    }

    // Top and bottom span the whole width; left and right fill the band beside the hole.
    private void LayShades(RectangleF hole)
    {
        var all = _root!.Rect;
        Place(_shades[0], RectangleF.FromLTRB(all.Left, hole.Bottom, all.Right, all.Bottom));
        Place(_shades[1], RectangleF.FromLTRB(all.Left, all.Top, all.Right, hole.Top));
        Place(_shades[2], RectangleF.FromLTRB(all.Left, hole.Top, hole.Left, hole.Bottom));
        Place(_shades[3], RectangleF.FromLTRB(hole.Right, hole.Top, all.Right, hole.Bottom));
    }

    private static void Place(RectTransform? shade, RectangleF area)
    {
        if (shade is null)
        {
            return;
        }

        shade.AnchorMin = shade.AnchorMax = shade.Pivot = new Vector2(0.5f, 0.5f);
        shade.AnchoredPosition = new Vector2(area.X + (area.Width / 2), area.Y + (area.Height / 2));
        shade.SizeDelta = new Vector2(MathF.Max(0, area.Width), MathF.Max(0, area.Height));
    }

    // The mask takes the touches only while it shades the screen: between steps the HUD below it stays usable.
    private void ShowShades(bool shown)
    {
        _mask?.SceneObject.SetActive(shown);
        foreach (var shade in _shades)
        {
            shade?.SceneObject.SetActive(shown);
        }
    }
}
