/*
 * Keeps a picture in step with the game's language. OnCreate finds the target components,
 * registers for language changes and notes the current language; OnStart then makes the first load
 * through Refresh. A language change updates languageType and refreshes again, and the loaders
 * pass that stored language with each request. The answers come back through the two loader
 * fields, which OnDestroy empties.
 */
using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace VexaProject.UI.LanguageUI;

/// <summary>Loads the picture of the current language for its object's image or raw image.</summary>
[TemplateComponent]
public sealed class LocalizationImage : Component
{
    /// <summary>
    /// One delegate is held for the component's life, so registering and unregistering hand over
    /// the same object.
    /// </summary>
    private readonly Action _onLanguageChange;
    private Image? image;
    private RawImage? rawImage;
    private Action<Sprite?>? loadSprite;
    private Action<Texture?>? loadTexture2D;

    public LocalizationImage() => _onLanguageChange = OnLanguageChanged;

    public bool IsNativeSize { get; set; } = true;

    public string AtlasPath { get; set; } = string.Empty;

    public string ImagePath { get; set; } = string.Empty;

    public LanguageType languageType { get; private set; }

    // A copy keeps the picture it was laid out with; the pending loads stay the original's.
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var picture = (LocalizationImage)copy;
        picture.IsNativeSize = IsNativeSize;
        picture.AtlasPath = AtlasPath;
        picture.ImagePath = ImagePath;
    }

    public void Refresh()
    {
        // Without a path nothing is requested and the picture already shown stays.
        if (string.IsNullOrWhiteSpace(ImagePath))
        {
            return;
        }
        // An object carrying both components gets only its Image filled.
        if (image is not null)
        {
            LoadSprite();
        }
        else if (rawImage is not null)
        {
            LoadTexture2D();
        }
    }

    public void OnLanguageTypeChange()
    {
        if (languageType != LanguageManager.Instance.CurLanguageType)
        {
            OnLanguageChanged();
        }
    }

    public void LoadSprite()
    {
        // The request's callback looks this field up when the picture arrives, not when it is
        // asked for, so emptying the field in OnDestroy turns a late answer into a no-op.
        loadSprite = sprite =>
        {
            // Cleared first, so one setter runs at most once, even when the load failed.
            loadSprite = null;
            if (sprite is null)
            {
                Debuger.LogWarning("LocalizationImage LoadSprite() AtlasPath=" + AtlasPath + ",ImagePath=" + ImagePath + ",sp=null");
                return;
            }
            if (image is not null && !IsDestroyed)
            {
                image.Sprite = sprite;
                // Native size takes the sprite's own rect: a 200 by 80 sprite sets SizeDelta to
                // 200 by 80. With the flag off, the laid-out size stays.
                if (IsNativeSize && image.SceneObject.GetComponent<RectTransform>() is { } rect)
                {
                    rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
                }
            }
        };
        LanguageManager.Instance.GetLanguageImg(AtlasPath, ImagePath, picture => loadSprite?.Invoke(picture), languageType);
    }

    public void LoadTexture2D()
    {
        loadTexture2D = texture =>
        {
            loadTexture2D = null;
            if (texture is null)
            {
                Debuger.LogWarning("LocalizationImage LoadTexture2D() AtlasPath=" + AtlasPath + ",ImagePath=" + ImagePath + ",sp=null");
                return;
            }
            if (rawImage is not null && !IsDestroyed)
            {
                rawImage.Picture = texture;
                if (IsNativeSize && rawImage.SceneObject.GetComponent<RectTransform>() is { } rect)
                {
                    rect.SizeDelta = new Vector2(texture.Width, texture.Height);
                }
            }
        };
        // Raw images are requested by ImagePath alone; AtlasPath appears only in the warning
        // above.
        LanguageManager.Instance.GetLanguageRawimg(ImagePath, picture => loadTexture2D?.Invoke(picture), languageType);
    }

    protected override void OnCreate()
    {
        image = SceneObject.GetComponent<Image>();
        rawImage = SceneObject.GetComponent<RawImage>();
        LanguageManager.Instance.RegisterAction(_onLanguageChange);
        languageType = LanguageManager.Instance.CurLanguageType;
    }

    protected override void OnStart() => Refresh();

    protected override void OnEnable()
    {
        // OnDisable unregisters the handler, so a change made while the object was disabled is
        // noticed by this comparison.
        if (LanguageManager.Instance.CurLanguageType != languageType)
        {
            OnLanguageChanged();
        }
    }

    protected override void OnDisable() => LanguageManager.Instance.UnRegisterAction(_onLanguageChange);

    protected override void OnDestroy()
    {
        LanguageManager.Instance.UnRegisterAction(_onLanguageChange);
        loadSprite = null;
        loadTexture2D = null;
    }

    private void OnLanguageChanged()
    {
        // The language is stored before refreshing because the loaders read it from the field.
        languageType = LanguageManager.Instance.CurLanguageType;
        Refresh();
    }
}
