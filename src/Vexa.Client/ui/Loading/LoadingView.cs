using System.Numerics;
using Frame;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.App;

/// <summary>
/// The loading screen: a progress bar with a line of text for start-up, a picture with a tip for map loads, a lite
/// look for maps without a loading row, and a black and a white panel that fade in (or out) over a time and then call
/// back. The view shows itself on top and hides the HUD while it covers the screen. It is the component on the UI
/// root's child "LoadingView"; its panels are the images of "Block" and "WhiteBlock", its main look "Root" with the
/// picture "Root/RawImage", the bar "Root/Process/Slider" and the text "Root/Process/Text", its lite look "LoadingLite".
/// </summary>
[TemplateComponent]
public class LoadingView : UIWidget, ILoadingScreen
{
    private const float PictureSwap = 0.5f;

    private static readonly Vector2 UpPivot = new(0.5f, 0.5f);
    private static readonly Vector2 DownPivot = new(0.5f, 0.5f);

    private Tween? _fade;
    private Tween? _progress;
    private Tween? _picturePivot;
    private Tween? _pictureColour;
    private float _bar;
    private float _shownAt;
    private float _useTime;
    private float _startTime;
    private bool _isFirst = true;
    private bool _firstFrame = true;
    private int _pictureRequest;

    /// <summary>Raises the graphics quality while a map loads and restores the tier's own at every end; set by the application root.</summary>
    public static ILoadingQuality? Quality { get; set; }

    /// <summary>Hidden while a map picture is shown; set in the view's asset.</summary>
    public SceneObject? dynamicMainTown { get; set; }

    /// <summary>The black panel is fading or faded in.</summary>
    public bool IsToBlack { get; private set; }

    /// <summary>The white panel is fading or faded in.</summary>
    public bool IsToWhite { get; private set; }

    /// <summary>The text under the bar.</summary>
    public string ProcessText { get; private set; } = string.Empty;

    private Image? Block => Child("Block")?.GetComponent<Image>() ?? SceneObject.GetComponent<Image>();

    private Image? WhiteBlock => Child("WhiteBlock")?.GetComponent<Image>();

    private SceneObject? MainLook => Child("Root");

    private SceneObject? LiteLook => Child("LoadingLite");

    private RawImage? Picture => Child("Root/RawImage")?.GetComponent<RawImage>();

    private Slider? Bar => Child("Root/Process/Slider")?.GetComponent<Slider>();

    private Label? TextLabel => Child("Root/Process/Text")?.GetComponent<Label>();

    private bool Gone => SceneObject.IsDestroyed;

    /// <summary>The bar's value, 0 to 1.</summary>
    public float GetProcess() => _bar;

    /// <summary>Starts a plain progress: the bar from 0 creeping towards 0.99 over five seconds, the view on top.</summary>
    public void OnProcessStart()
    {
        if (Gone)
        {
            return;
        }

        ResetProcess();
        Debuger.LogWarning("首场景 进度开始-------------------");
        _progress = Tween.To(() => _bar, SetBar, 0.99f, 5f).SetEase(Ease.OutQuad);
        Show();
        GlobalEvent.IsBeginLoadingOrEnd.Invoke(true);
    }

    /// <summary>
    /// Starts the progress of a map load: the picture and tip of the space's (or else the map's) loading row, or the
    /// lite look when there is no row; the graphics quality is raised until the progress ends. Before the view's first
    /// frame (still at launch) it only shows the start-up text with a nearly full bar.
    /// </summary>
    public void OnProcessStart(int spaceType, int mapId)
    {
        if (Gone)
        {
            return;
        }

        if (_firstFrame)
        {
            OnShowTextSpec(StartupTexts.GetTipsTextByKey("HotDownload8"));
            SetBar(0.99f);
        }
        else if (LocalDataManager.Instance.GetLoadingFuncDataCell((SpaceType)spaceType, mapId) is { } row)
        {
            ResetProcess();
            ShowRow(row);
        }
        else
        {
            OnShowSpecialLoading();
        }

        Show();
        GlobalEvent.IsBeginLoadingOrEnd.Invoke(true);
        Quality?.LoadingQualitySetting();
    }

    /// <summary>
    /// Moves the bar towards <paramref name="target"/>: a target of 1 or more fills it at once; a lower one moves it
    /// (never back) to at most 0.99 over ten seconds.
    /// </summary>
    public void OnProcess(float target, bool smooth, int state)
    {
        if (Gone)
        {
            return;
        }

        if (target >= 1f)
        {
            _progress?.Kill();
            SetBar(1f);
            return;
        }

        var end = Math.Min(0.99f, target);
        if (_bar >= end)
        {
            return;
        }

        _progress?.Kill();
        _progress = Tween.To(() => _bar, SetBar, end, 10f).SetEase(Ease.Flash);
    }

    /// <summary>Shows the text with the bar's percentage at the call, at most 99; it is not refreshed as the bar moves.</summary>
    public void OnShowText(string text)
    {
        var percent = Math.Min(99, (int)(_bar * 100f));
        OnShowTextRaw(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1})%", text, percent));
    }

    /// <summary>Shows the text with a full percentage.</summary>
    public void OnShowTextSpec(string text) => OnShowTextRaw(".." + text + "..(100)%");

    /// <summary>Shows the lite look.</summary>
    public void OnShowSpecialLoading() => LiteLook?.SetActive(true);

    /// <summary>
    /// Ends the progress: the bar fills (quickly when smoothed) and the view closes, 0.1 s later, or once it has been
    /// showing for 1.1 s, so that a quick load does not flash.
    /// </summary>
    public void OnProcessEnd(bool smooth)
    {
        if (Gone)
        {
            return;
        }

        _progress?.Kill();
        if (smooth)
        {
            _progress = Tween.To(() => _bar, SetBar, 1f, 0.1f).SetEase(Ease.OutQuad).OnComplete(ScheduleClose);
        }
        else
        {
            ScheduleClose();
        }

        Quality?.RefQualitySetting();
    }

    /// <summary>
    /// Fades the black panel in (<paramref name="isToBlack"/>) or out over <paramref name="time"/> seconds of game
    /// time, then calls back (with false at once for a time of 0 or less). When the view is already in the asked state
    /// nothing happens and the callback is dropped: callers that must go on check <see cref="IsToBlack"/> first.
    /// </summary>
    public void OnPlayBlackDOFade(bool isToBlack, float time, Action<bool>? callback)
    {
        if (Gone || IsToBlack == isToBlack)
        {
            return;
        }

        IsToBlack = isToBlack;
        Fade(Block, WhiteBlock, isToBlack, time, callback, "黑幕 播放结束 isToBlack={0},time={1}");
    }

    /// <summary>The white panel's fade; otherwise as <see cref="OnPlayBlackDOFade"/>.</summary>
    public void OnPlayWhiteDOFade(bool isToWhite, float time, Action<bool>? callback)
    {
        if (Gone || IsToWhite == isToWhite)
        {
            return;
        }

        IsToWhite = isToWhite;
        Fade(WhiteBlock, Block, isToWhite, time, callback, "闪白 播放结束 isToWhite={0},time={1}");
    }

    /// <summary>Fades the black panel out over one second, then ends the progress (<see cref="OnProcessEnd"/> unsmoothed).</summary>
    public void OnProcessBlackEnd() => OnPlayBlackDOFade(false, 1f, _ => OnProcessEnd(false));

    /// <summary>Fades the white panel out over one second, then ends the progress, as <see cref="OnProcessBlackEnd"/>.</summary>
    public void OnProcessWhiteEnd() => OnPlayWhiteDOFade(false, 1f, _ => OnProcessEnd(false));

    public override void OnPanelFirstFrame()
    {
        base.OnPanelFirstFrame();
        if (_firstFrame)
        {
            _firstFrame = false;
            return;
        }

        ResetProcess();
    }

    public override void OnPanelEnabled()
    {
        base.OnPanelEnabled();
        GlobalEvent.OnLoadingViewEvent?.Invoke(true);
    }

    public override void OnPanelDisabled()
    {
        base.OnPanelDisabled();
        GlobalEvent.OnLoadingViewEvent?.Invoke(false);
    }

    public override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        ResetProcess();
        KillPictureTweens();
        _isFirst = true;
    }

    private void ShowRow(LoadingFuncDataCell row)
    {
        LoadPicBefore();
        if (Pick(LocalDataManager.Instance.GetLoadingGalleryDataCellList(row.GalleryID)) is { } gallery)
        {
            var request = ++_pictureRequest;
            ResourceFormalManager.Instance.LoadTextureAsync(gallery.LoadingPic ?? string.Empty, texture =>
            {
                if (request == _pictureRequest)
                {
                    LoadLoadingTextureFinish(texture);
                }
            });
        }

        if (Pick(LocalDataManager.Instance.GetLoadingTipsDataCellList(row.TipsID)) is { } tip)
        {
            OnShowTextRaw(tip.Desc);
        }

        _progress = Tween.To(() => _bar, SetBar, 0.99f, 5f).SetEase(Ease.Flash);
    }

    private static T? Pick<T>(List<T> rows) where T : class =>
        rows.Count switch
        {
            0 => null,
            1 => rows[0],
            _ => rows[SharedRandom.Range(0, rows.Count)],
        };

    /// <summary>The old picture goes black and slides off while the new one loads; the first picture simply appears.</summary>
    private void LoadPicBefore()
    {
        if (Picture is { } picture && PictureRect is { } rect)
        {
            KillPictureTweens();
            if (_isFirst)
            {
                rect.Pivot = new Vector2(0.5f, 0.5f);
                _useTime = 0f;
            }
            else
            {
                picture.Color = Color32.Black;
                rect.Pivot = UpPivot;
                _picturePivot = Tween.To(() => rect.Pivot, p => rect.Pivot = p, DownPivot, PictureSwap)
                    .SetEase(Ease.OutQuad)
                    .SetUpdate(TweenUpdateType.Fixed)
                    .OnStart(() => _startTime = GameTime.Time)
                    .OnUpdate(() => _useTime = GameTime.Time - _startTime);
            }
        }

        dynamicMainTown?.SetActive(false);
    }

    /// <summary>
    /// Shows the loaded picture: at once the first time or when the swap has (nearly) run its course; otherwise after
    /// the rest of the swap, then fading from black to white. A picture that failed to load shows as an empty one.
    /// </summary>
    private void LoadLoadingTextureFinish(Texture? texture)
    {
        if (Gone || Picture is not { } picture || PictureRect is not { } rect)
        {
            return;
        }

        var wait = PictureSwap - _useTime;
        if (_isFirst || _useTime == 0f || _useTime + 0.1f >= PictureSwap)
        {
            picture.Picture = texture;
            FitPicture();
            rect.Pivot = new Vector2(0.5f, 0.5f);
            picture.Color = Color32.White;
            _useTime = 0f;
        }
        else
        {
            DelayInvoker.DelayInvoke(this, wait, _ =>
            {
                if (Gone)
                {
                    return;
                }

                picture.Picture = texture;
                FitPicture();
                KillPictureTweens();
                _picturePivot = Tween.To(() => rect.Pivot, p => rect.Pivot = p, UpPivot, PictureSwap)
                    .SetEase(Ease.OutQuad)
                    .SetUpdate(TweenUpdateType.Fixed)
                    .OnStart(() => _startTime = GameTime.Time)
                    .OnComplete(() => _useTime = 0f);
                _pictureColour = Tween.To(() => picture.Color, c => picture.Color = c, Color32.White, 1f).SetEase(Ease.OutQuad);
            });
        }

        _isFirst = false;
    }

    private RectTransform? PictureRect => Picture?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Pictures come in any size: each new one is scaled again to cover the screen.</summary>
    private void FitPicture() => Picture?.SceneObject.GetComponent<UIBGAdaptive>()?.ForceExcute();

    private void KillPictureTweens()
    {
        _picturePivot?.Kill();
        _pictureColour?.Kill();
    }

    private void Fade(Image? panel, Image? other, bool fadeIn, float time, Action<bool>? callback, string doneLine)
    {
        ResetProcess();
        MainLook?.SetActive(false);
        Show();
        if (fadeIn)
        {
            GlobalEvent.IsBeginLoadingOrEnd.Invoke(true);
        }

        _fade?.ClearOnComplete();
        _fade?.Kill(complete: true);
        _fade = null;
        SetAlpha(other, 0f);
        // A cover that fades out shows what lies under it, so presses go through to that: a player ticking the login
        // page's box as it appears would otherwise lose the tick to the cover.
        SetCatchesPresses(fadeIn);
        var end = fadeIn ? 1f : 0f;
        SetAlpha(panel, fadeIn ? 0f : 1f);
        if (time <= 0f || panel is null)
        {
            SetAlpha(panel, end);
            callback?.Invoke(false);
            return;
        }

        _fade = Tween.To(() => panel.Color.A / 255f, a => SetAlpha(panel, a), end, time)
            .OnComplete(() =>
            {
                Debuger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, doneLine, fadeIn, time));
                callback?.Invoke(false);
            });
    }

    /// <summary>Lite look hidden, bar and text empty, black panel opaque, white clear, main look shown.</summary>
    private void ResetProcess()
    {
        _progress?.Kill();
        LiteLook?.SetActive(false);
        SetBar(0f);
        OnShowTextRaw(string.Empty);
        SetAlpha(Block, 1f);
        SetAlpha(WhiteBlock, 0f);
        SetCatchesPresses(true);
        MainLook?.SetActive(true);
        _shownAt = GameTime.Time;
    }

    private void ScheduleClose()
    {
        var shown = GameTime.Time - _shownAt;
        DelayInvoker.DelayInvoke(this, shown > 1f ? 0.1f : 1.1f - shown, _ => CloseProgress());
    }

    private void Show()
    {
        SceneObject.SetActive(true);
        Transform.SetSiblingIndex(int.MaxValue);
        UIManager.Instance.SetShowLoadingViewToHideHud(true);
    }

    private void CloseProgress()
    {
        SetBar(1f);
        GlobalEvent.IsBeginLoadingOrEnd.Invoke(false);
        SceneObject.SetActive(false);
        _fade?.Kill(complete: true);
        _fade = null;
        UIManager.Instance.SetShowLoadingViewToHideHud(false);
    }

    private SceneObject? Child(string path) => Gone ? null : Transform.Find(path)?.SceneObject;

    private void SetBar(float value)
    {
        _bar = value;
        Bar?.SetValueWithoutNotify(value);
    }

    private void OnShowTextRaw(string text)
    {
        ProcessText = text;
        if (TextLabel is { } label)
        {
            label.Value = text;
        }
    }

    private void SetCatchesPresses(bool catches)
    {
        if (Block is { } black)
        {
            black.RaycastTarget = catches;
        }

        if (WhiteBlock is { } white)
        {
            white.RaycastTarget = catches;
        }
    }

    private static void SetAlpha(Image? panel, float alpha)
    {
        if (panel is not null)
        {
            panel.Color = panel.Color with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };
        }
    }
}
