/*
 * Turns pointer events into callbacks through one press cycle. OnPointerDown leads to Down, which
 * resets the timers and sets the pressed look; OnUpdate then counts the time, repeats OnPressDown
 * and recognises a long press; OnPointerUp leads to Up, which undoes the look and ends the long
 * press or tries a click through ValidClick and InvokeOnclick. The fields _pressing, pressTick,
 * longPressStarted and dragStarted carry the cycle between these methods. The cool-down runs
 * beside it: Down starts it, and it ends by time, by ClearInputCD or on disable.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The press button of panels and widgets: click, repeat while held, long press, touch down and up, drags passed on
/// to an enclosing scroll view, press feedback (overlay, group alpha, scale, offset), an optional input cool-down and
/// an un-clickable look. Every callback gets the button's object.
/// </summary>
[TemplateComponent]
public class JButton : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler, Vexa.Client.Services.ISystemItemButton, Vexa.Client.Services.ITipsKeeper
{
    /// <summary>What a press button is doing; a new button holds 0 until it is first pressed or disabled.</summary>
    public enum ButtonState
    {
        NORMAL = 1,
        PRESS = 2,
        DISABLE = 3,
    }

    /// <summary>
    /// Compared with a squared distance, so the pointer may stray about 31.6 units from where the
    /// press began.
    /// </summary>
    public const float SQR_THRESHOLD = 1000f;
    public const string DefaultClickSound = "UI_Click_On_Sound";
    private const float DimmedAlpha = 0.3f;
    public static readonly Vector3 Scale1 = Vector3.One;
    public static readonly Vector3 Scale2 = new(0.9f, 0.9f, 0f);

    /// <summary>
    /// Whether disabling the button also ends the press in progress.
    /// </summary>
    public bool NeedRest = true;
    public Image? PressChangeImage;
    public CanvasGroup? PressChangeAlpha;
    public RectTransform? targetRectTransform;
    public bool DoScale = true;
    public float ScaleDur = 0.1f;
    /// <summary>
    /// In seconds, as are pressTick, pTick and PressThreshold; the cool-down fields count
    /// milliseconds.
    /// </summary>
    public float LongPressThreshold = 0.3f;
    public float pTick;
    public float PressThreshold = 0.03f;
    public float AlphaHitTestThreshold;
    public Vector3 mouseStartPosition;
    public float pressTick;
    public bool dragStarted;
    public bool longPressStarted;
    public bool isInside;
    public bool hasInputCd;
    public float inputCDTimeMS = 500f;
    public Image? cdImage;
    public float inputCDTimePassedMs;
    /// <summary>
    /// Shift while pressed, measured from oldPos, the position recorded in OnCreate.
    /// </summary>
    public Vector3 offset;
    public Tween? tweener;
    public string click_se = DefaultClickSound;
    public string PlaySoundName = string.Empty;
    public AudioEventReference? soundEvent;
    public ScrollRect? ScrollRectParent;
    /// <summary>
    /// Turns false once the pointer strays too far and stays so until the next Down, even if the
    /// pointer comes back.
    /// </summary>
    public bool canMakeLongPress = true;
    public Vector3 oldPos;
    public bool ForbidClick;
    /// <summary>
    /// The colours recorded in OnCreate. Dim writes them back, so a colour set elsewhere later is
    /// lost at the next change of look.
    /// </summary>
    public readonly Dictionary<Graphic, Color32> MaskableGraphics = [];

    /// <summary>What runs on a click; subscribers are added and removed as with any multicast callback.</summary>
    public Action<object>? OnClick;
    public Action<object>? OnDragStart;
    public Action<object>? OnDraging;
    public Action<object>? OnDragEnd;
    public Action<object>? OnPressDown;
    public Action<object>? OnLongPressDown;
    public Action<object>? OnLongPressUp;
    public Action<object>? OnTouchDownAction;
    public Action<object>? OnTouchUpAction;

    private bool _pressing;
    private bool _isInInputCD;
    private bool _unClick;
    private Image? _image;

    public ButtonState State { get; set; }

    public bool Pressing { get => _pressing; set => _pressing = value; }

    /// <summary>Run once just before the next click.</summary>
    public Action<object>? AddtionAction { get; set; }

    /// <summary>Run once when the next long press is reached.</summary>
    public Action<object>? AddtionPressDown { get; set; }

    /// <summary>Run once instead of the next click.</summary>
    public Action<object>? ReplaceClickAction { get; set; }

    /// <summary>A tap on this button does not close the open item or function tips.</summary>
    public bool DontCloseTips { get; set; }

    public bool IsInInputCD
    {
        get => _isInInputCD;
        set
        {
            _isInInputCD = value;
            OnSetInputCdClick();
        }
    }

    public bool UnClick
    {
        get => _unClick;
        set
        {
            if (_unClick != value)
            {
                _unClick = value;
                OnSetClick();
            }
        }
    }

    /// <summary>
    /// Looked up at first use and then kept; while none is found, each read searches again.
    /// </summary>
    public new Image? Image => _image ??= SceneObject.GetComponent<Image>();

    /// <summary>
    /// Looks at the cool-down only; ForbidClick and UnClick have no say here.
    /// </summary>
    public bool CanInput() => !(hasInputCd && _isInInputCD);

    /// <summary>
    /// Changes the look only: Down and Up test ForbidClick, not this flag.
    /// </summary>
    public void OnSetClick() => Dim(_unClick);

    public void OnSetInputCdClick() => Dim(hasInputCd && _isInInputCD);

    public void ClearInputCD()
    {
        if (hasInputCd)
        {
            _isInInputCD = false;
            OnSetInputCdClick();
            inputCDTimePassedMs = 0f;
        }
    }

    public void SetCdImageFillAmount(float per)
    {
        if (cdImage is not null)
        {
            cdImage.FillAmount = per;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!ForbidClick)
        {
            Down();
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (ForbidClick)
        {
            return;
        }
        isInside = targetRectTransform?.ContainsScreenPoint(eventData.Position) ?? false;
        Up();
    }

    public void Down()
    {
        if (hasInputCd)
        {
            // A press during the cool-down is refused whole: _pressing stays false, so the release
            // that follows gives no click either. The cool-down starts with the press, whether or
            // not a click comes of it.
            if (_isInInputCD)
            {
                return;
            }
            _isInInputCD = true;
            OnSetInputCdClick();
            inputCDTimePassedMs = 0f;
        }
        pressTick = 0f;
        pTick = 0f;
        _pressing = true;
        canMakeLongPress = true;
        mouseStartPosition = new Vector3(Pointer.Position, 0f);
        State = ButtonState.PRESS;
        OnTouchDownAction?.Invoke(SceneObject);
        SetPressLook(1f);
        // A shift of practically no length is skipped, so a button without one stays where it is
        // now instead of jumping to oldPos.
        if (offset.LengthSquared() >= 1e-10f)
        {
            Transform.LocalPosition = oldPos + offset;
        }
        if (DoScale)
        {
            tweener?.Kill(true);
            tweener = Tween.To(() => Transform.LocalScale, s => Transform.LocalScale = s, Scale2, ScaleDur);
        }
    }

    public void Up()
    {
        // A release without an accepted press raises nothing and only clears the drag flag.
        if (_pressing)
        {
            _pressing = false;
            OnTouchUpAction?.Invoke(SceneObject);
            SetPressLook(0f);
            tweener?.Kill(true);
            tweener = null;
            if (offset.LengthSquared() >= 1e-10f)
            {
                Transform.LocalPosition = oldPos;
            }
            if (longPressStarted)
            {
                // Cleared before the callback, so a CancleLongPress called from it does nothing.
                longPressStarted = false;
                OnLongPressUp?.Invoke(SceneObject);
                RestScale();
            }
            else
            {
                // Full size comes back before the click, so click handlers see the button at rest.
                RestScale();
                ValidClick();
            }
        }
        // Cleared only now, because ValidClick reads it to refuse the click after a scroll drag.
        dragStarted = false;
    }

    public void ValidClick()
    {
        // Only a button with hold callbacks loses its click to a slow press. With the default
        // threshold of 0.3, a 0.5 second press gives no click if OnPressDown is set, but still
        // clicks if only OnClick is.
        bool holds = OnPressDown is not null || OnLongPressDown is not null || OnLongPressUp is not null;
        if ((holds && pressTick > LongPressThreshold) || longPressStarted || dragStarted)
        {
            return;
        }
        Action<object>? replace = ReplaceClickAction;
        // Taken out before it runs, so the replacement may set another for the following click.
        ReplaceClickAction = null;
        if (replace is not null)
        {
            replace(SceneObject);
            return;
        }
        InvokeOnclick();
    }

    public void InvokeOnclick()
    {
        // Without subscribers there is no sound, and AddtionAction stays waiting for a later
        // click.
        if (OnClick is null)
        {
            return;
        }
        Action<object>? addition = AddtionAction;
        AddtionAction = null;
        addition?.Invoke(SceneObject);
        PlaySound();
        // Read afresh, because the one-time action may have removed the last subscriber.
        OnClick?.Invoke(SceneObject);
    }

    public void PlaySound()
    {
        // PlaySoundName wins over the sound event's name. The choice is stored in click_se, so if
        // both are emptied later the last sound used goes on playing.
        if (!string.IsNullOrEmpty(PlaySoundName))
        {
            click_se = PlaySoundName;
        }
        else if (soundEvent is { Name: { Length: > 0 } name })
        {
            click_se = name;
        }
        SoundManager.Instance.PlayEventName(click_se, SceneObject, SceneObject, 1f, null, 0);
    }

    public void CancleLongPress()
    {
        // Ends a running long press as if it were released: Up raises OnLongPressUp and no click
        // follows.
        if (longPressStarted)
        {
            // Set here because RestScale, reached through Up, acts only when DoScale is on.
            Transform.LocalScale = Vector3.One;
            Up();
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Searched again at each drag, so a button moved under another scroll view drives that
        // one; if none is found, the last one known is kept.
        if (FindScrollRect() is { } found)
        {
            ScrollRectParent = found;
        }
        if (ScrollRectParent is { } scroll)
        {
            scroll.OnBeginDrag(eventData);
            // Only a drag handed to a scroll view blocks the click; without one, a press that was
            // dragged can still click on release.
            dragStarted = true;
        }
        OnDragStart?.Invoke(SceneObject);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ScrollRectParent?.OnDrag(eventData);
        OnDraging?.Invoke(SceneObject);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ScrollRectParent?.OnEndDrag(eventData);
        OnDragEnd?.Invoke(SceneObject);
    }

    /// <summary>The object of the first UI element under a screen point, or none.</summary>
    public static SceneObject? PickUIObjAt(Vector2 screenPosition)
    {
        if (EventSystem.Current is not { } events)
        {
            return null;
        }
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { Position = screenPosition }, hits);
        return hits.Count > 0 ? hits[0].SceneObject : null;
    }

    protected override void OnCreate()
    {
        targetRectTransform = SceneObject.GetComponent<RectTransform>();
        oldPos = Transform.LocalPosition;
        ScrollRectParent = FindScrollRect();
        SetPressLook(0f);
        if (Image is { } own)
        {
            own.AlphaHitTestMinimumThreshold = AlphaHitTestThreshold;
        }
        SoundManager.Instance.EnsureEventBank(soundEvent);
        foreach (Graphic graphic in Graphics(Transform))
        {
            MaskableGraphics[graphic] = graphic.Color;
        }
        if (cdImage is not null)
        {
            cdImage.Type = ImageType.Filled;
            cdImage.FillMethod = FillMethod.Radial360;
            cdImage.FillAmount = 0f;
        }
        OnSetClick();
        OnSetInputCdClick();
    }

    protected override void OnUpdate()
    {
        // Comes before the press test, so the cool-down also moves on while nothing is pressed.
        StepCoolDown();
        if (!_pressing)
        {
            return;
        }
        float dt = GameTime.DeltaTime;
        pressTick += dt;
        pTick += dt;
        // Fires at most once a frame and drops the excess: with 0.02 second frames and the default
        // 0.03, pTick reaches 0.04 on the second frame, so OnPressDown comes every other frame.
        if (pTick > PressThreshold)
        {
            pTick = 0f;
            OnPressDown?.Invoke(SceneObject);
        }
        float moved = Vector3.DistanceSquared(new Vector3(Pointer.Position, 0f), mouseStartPosition);
        if (moved > SQR_THRESHOLD)
        {
            canMakeLongPress = false;
        }
        // The started flag is set only when OnLongPressDown has subscribers. Without them this
        // block is entered again in later frames of the same press, so an AddtionPressDown set
        // meanwhile still runs, and the release can still click.
        if (pressTick > LongPressThreshold && moved < SQR_THRESHOLD && !longPressStarted && canMakeLongPress)
        {
            if (OnLongPressDown is not null)
            {
                longPressStarted = true;
                OnLongPressDown(SceneObject);
            }
            Action<object>? once = AddtionPressDown;
            AddtionPressDown = null;
            once?.Invoke(SceneObject);
        }
    }

    protected override void OnDisable()
    {
        // With NeedRest off the press outlives the disabling, and a later Up still completes it.
        if (NeedRest)
        {
            _pressing = false;
        }
        State = ButtonState.NORMAL;
        longPressStarted = false;
        if (hasInputCd)
        {
            _isInInputCD = false;
            OnSetInputCdClick();
            inputCDTimePassedMs = 0f;
        }
    }

    /// <summary>
    /// Drops the tween without finishing it, so it does not go on writing the scale of a destroyed
    /// button.
    /// </summary>
    protected override void OnDestroy() => tweener?.Kill(false);

    private void StepCoolDown()
    {
        if (!hasInputCd || !_isInInputCD)
        {
            return;
        }
        // Seconds become milliseconds: a 0.016 second frame adds 16, so the default 500 is reached
        // on the 32nd such frame.
        inputCDTimePassedMs += GameTime.DeltaTime * 1000f;
        if (inputCDTimePassedMs >= inputCDTimeMS)
        {
            _isInInputCD = false;
            OnSetInputCdClick();
            inputCDTimePassedMs = 0f;
        }
        // Only cool-downs above two seconds show progress: 1500 of 3000 fills half. In the frame
        // that ends it the passed time is already 0, which empties the image.
        if (inputCDTimeMS > 2000f)
        {
            SetCdImageFillAmount(inputCDTimePassedMs / inputCDTimeMS);
        }
    }

    private void RestScale()
    {
        if (DoScale)
        {
            Transform.LocalScale = Scale1;
        }
    }

    private void SetPressLook(float alpha)
    {
        if (PressChangeImage is { } overlay)
        {
            // Only the alpha changes, to 255 when pressed and 0 when released; the overlay keeps
            // its colour.
            overlay.Color = overlay.Color with { A = (byte)(alpha * 255f) };
        }
        if (PressChangeAlpha is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private void Dim(bool dimmed)
    {
        foreach (var (graphic, colour) in MaskableGraphics)
        {
            // The alpha is replaced, not scaled: 0.3 of 255 is 76.5, rounded to 77, whatever alpha
            // was recorded.
            graphic.Color = dimmed ? colour with { A = (byte)MathF.Round(DimmedAlpha * 255f, MidpointRounding.AwayFromZero) } : colour;
        }
    }

    private ScrollRect? FindScrollRect()
    {
        // Starts at the button itself and climbs, so the nearest scroll view wins.
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ScrollRect>() is { } scroll)
            {
                return scroll;
            }
        }
        return null;
    }

    private static IEnumerable<Graphic> Graphics(Transform root)
    {
        // An inactive object ends the walk for its whole branch, so graphics hidden when OnCreate
        // runs are not recorded and Dim leaves them alone.
        if (!root.SceneObject.ActiveInHierarchy)
        {
            yield break;
        }
        foreach (Graphic graphic in root.SceneObject.GetComponents<Graphic>())
        {
            yield return graphic;
        }
        for (int i = 0; i < root.ChildCount; i++)
        {
            foreach (Graphic graphic in Graphics(root.GetChild(i)))
            {
                yield return graphic;
            }
        }
    }

    /// <summary>
    /// Listeners added through the interface join OnClick itself, so they follow the same rules as
    /// direct subscribers.
    /// </summary>
    void Vexa.Client.Services.ISystemItemButton.AddClickListener(Action<object> listener) => OnClick += listener;

    void Vexa.Client.Services.ISystemItemButton.RemoveClickListener(Action<object> listener) => OnClick -= listener;
}
