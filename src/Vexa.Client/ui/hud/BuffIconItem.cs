using System.Globalization;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// One icon of a buff row: background, frame, icon, stack count, and a countdown after which the icon lets its buff
/// go by itself. The rows over a unit and on a partner slot differ in the place they read and in their animations.
/// </summary>
public abstract class BuffIconItem : Component
{
    public const string BuffAtlas = "UI/Icons/Atlas/IconBuff";

    /// <summary>Icons at this place in the row and beyond show no background.</summary>
    public const int BackgroundRowLength = 5;

    public Image? BuffBg;
    public Image? BuffFrame;
    public Image? BuffIcon;
    public Label? BuffFloor;
    public bool IsUsed;
    public int Index = -1;
    public SkillBuff? BuffEntity;
    public bool m_IsShowCountdown;

    /// <summary>The buff's configured time in whole seconds.</summary>
    public float m_MaxTime;

    /// <summary>Seconds left; the item lets its buff go at 0.</summary>
    public float m_Countdown;

    public Action<SkillBuff?>? m_ReleaseCB;
    public string m_IconBgPath = string.Empty;
    public string m_IconPath = string.Empty;
    public string m_FramePath = string.Empty;
    public bool isPlayFade = true;

    private bool _partsFound;

    // Counts resets, so a sprite can tell whether it was asked for by the item's current use.
    private int _resets;

    /// <summary>The place of the buff's document whose details this row shows.</summary>
    protected abstract BUFFUIShowPosEnum Place { get; }

    /// <summary>Binds the item to a buff; none hides it.</summary>
    public void SetBuffItem(SkillBuff? buff, Action<SkillBuff?>? onRelease)
    {
        Reset();
        if (buff is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        m_ReleaseCB = onRelease;
        IsUsed = true;
        SetBuffData(buff, true);
    }

    /// <summary>Shows the buff's stacks, countdown and sprites as its document says for this row's place.</summary>
    public void SetBuffData(SkillBuff? buff, bool first)
    {
        FindParts();
        BuffEntity = buff;
        if (buff is null)
        {
            return;
        }
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", buff.RuntimeID, buff.BuffID);
        var details = buff.buffInfo.GetBUFFUIShowState(Place);
        if (details.HasFlag(BuffUIShowDetailsEnum.ShowFloor) && BuffFloor is not null)
        {
            BuffFloor.Value = buff.StackCount >= 2 ? buff.StackCount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
        m_IsShowCountdown = details.HasFlag(BuffUIShowDetailsEnum.ShowCountdown);
        if (m_IsShowCountdown)
        {
            m_MaxTime = buff.MaxTime / 1000;
            m_Countdown = buff.GetEndime() / 1000f;
            isPlayFade = true;
        }
        if (details.HasFlag(BuffUIShowDetailsEnum.ShowIcon) && buff.buffInfo.Cfg is { } config)
        {
            Show(BuffBg, config.IsDebuff ? "Hud_Debuffbg_01" : "Hud_Buffbg_01", m_IconBgPath, path => m_IconBgPath = path);
            Show(BuffFrame, config.IsDebuff ? "Hud_Debuff_Countdown" : "Hud_Buff_Countdown", m_FramePath, path => m_FramePath = path);
            string icon = buff.GetBuffIconPath();
            if (icon.Length > 0)
            {
                Show(BuffIcon, icon, m_IconPath, path => m_IconPath = path);
            }
        }
        SceneObject.SetActive(true);
        if (first && ShowsFirstShowing)
        {
            Transform.SetSiblingIndex(0);
            PlayFirstShowing();
        }
    }

    public void SetIndex(int index)
    {
        FindParts();
        Index = index;
        BuffBg?.SceneObject.SetActive(index < BackgroundRowLength);
    }

    /// <summary>Tells the owner, frees the item and hides it.</summary>
    public void Release()
    {
        m_ReleaseCB?.Invoke(BuffEntity);
        Reset();
        OnReleased();
        SceneObject.SetActive(false);
    }

    /// <summary>Frees the item; the sprite names stay, so a rebound item asks only for the sprites that change.</summary>
    public virtual void Reset()
    {
        _resets++;
        IsUsed = false;
        BuffEntity = null;
        m_ReleaseCB = null;
        Index = -1;
        m_IsShowCountdown = false;
        m_MaxTime = 0f;
        m_Countdown = 0f;
        isPlayFade = true;
        if (BuffFloor is not null)
        {
            BuffFloor.Value = string.Empty;
        }
    }

    protected override void OnCreate() => FindParts();

    /// <summary>Finds the animations of the parts once the parts are known.</summary>
    protected abstract void OnPartsFound();

    // Copies of the template carry no references, so the parts are found by name, before the copy is first shown.
    private void FindParts()
    {
        if (_partsFound)
        {
            return;
        }
        _partsFound = true;
        BuffBg ??= Transform.Find("BuffBg")?.SceneObject.GetComponent<Image>();
        BuffFrame ??= Transform.Find("BuffFrame")?.SceneObject.GetComponent<Image>();
        BuffIcon ??= Transform.Find("BuffIcon")?.SceneObject.GetComponent<Image>();
        BuffFloor ??= Transform.Find("BuffFloor")?.SceneObject.GetComponent<Label>();
        OnPartsFound();
    }

    /// <summary>Whether a first showing moves the item to the front and plays its scale animation.</summary>
    protected virtual bool ShowsFirstShowing => true;

    protected abstract void PlayFirstShowing();

    protected abstract void PlayFade();

    protected virtual void OnReleased() { }

    /// <summary>Whether a sprite asked for before the last reset may still be taken when it arrives.</summary>
    protected virtual bool TakesSpritesAskedBeforeReset => true;

    protected override void OnUpdate()
    {
        if (m_Countdown <= 0f)
        {
            return;
        }
        m_Countdown -= GameTime.DeltaTime;
        if (m_Countdown <= GameConfig.UI_BUFF_FADE_MIN_TIME && isPlayFade)
        {
            isPlayFade = false;
            PlayFade();
        }
        if (m_Countdown <= 0f)
        {
            Release();
        }
    }

    protected override void OnDestroy() => Reset();

    // A sprite is asked for only when it differs from the one the element shows; it is taken when it arrives for an element still there.
    private void Show(Image? element, string name, string shown, Action<string> record)
    {
        if (name == shown)
        {
            return;
        }
        int asked = _resets;
        VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(BuffAtlas, name, sprite =>
        {
            if (sprite is null || element is not { IsDestroyed: false } || (!TakesSpritesAskedBeforeReset && asked != _resets))
            {
                return;
            }
            element.Sprite = sprite;
            record(name);
        });
    }
}
