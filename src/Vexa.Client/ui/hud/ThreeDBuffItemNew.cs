using System.Globalization;
using Vexa.Client.Config;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// One icon of a unit's overhead buff row: background, frame, icon, stack count, and a countdown after which the icon
/// lets its buff go by itself.
/// </summary>
public sealed class ThreeDBuffItemNew : Component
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
    public AnimParamsShow? ScaleAnim;
    public AnimParamsShow? FadeFrameAnim;
    public AnimParamsShow? FadeIconAnim;
    public AnimParamsShow? FadeFloorAnim;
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

    /// <summary>Shows the buff's stacks, countdown and sprites as its document says for the overhead row.</summary>
    public void SetBuffData(SkillBuff? buff, bool first)
    {
        BuffEntity = buff;
        if (buff is null)
        {
            return;
        }
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", buff.RuntimeID, buff.BuffID);
        var details = buff.buffInfo.GetBUFFUIShowState(BUFFUIShowPosEnum.ThreeDHPUp);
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
        if (first)
        {
            Transform.SetSiblingIndex(0);
            ScaleAnim?.PlayAnimByType(AnimType.Scale);
        }
    }

    public void SetIndex(int index)
    {
        Index = index;
        BuffBg?.SceneObject.SetActive(index < BackgroundRowLength);
    }

    /// <summary>Tells the owner, frees the item, stops its animations and hides it.</summary>
    public void Release()
    {
        m_ReleaseCB?.Invoke(BuffEntity);
        Reset();
        foreach (var anim in new[] { ScaleAnim, FadeFrameAnim, FadeIconAnim, FadeFloorAnim })
        {
            if (anim is not null)
            {
                Tweening.Kill(anim.Transform);
            }
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Frees the item; the sprite names stay, so a rebound item asks only for the sprites that change.</summary>
    public void Reset()
    {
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

    protected override void OnCreate()
    {
        ScaleAnim = BuffBg?.SceneObject.GetComponent<AnimParamsShow>();
        FadeFrameAnim = BuffFrame?.SceneObject.GetComponent<AnimParamsShow>();
        FadeIconAnim = BuffIcon?.SceneObject.GetComponent<AnimParamsShow>();
        FadeFloorAnim = BuffFloor?.SceneObject.GetComponent<AnimParamsShow>();
    }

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
            foreach (var anim in new[] { FadeFrameAnim, FadeIconAnim, FadeFloorAnim, ScaleAnim })
            {
                anim?.PlayAnimByType(AnimType.Fade);
            }
        }
        if (m_Countdown <= 0f)
        {
            Release();
        }
    }

    protected override void OnDestroy() => Reset();

    // A sprite is asked for only when it differs from the one the element shows; it is taken when it arrives for an element still there.
    private static void Show(Image? element, string name, string shown, Action<string> record)
    {
        if (name == shown)
        {
            return;
        }
        VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(BuffAtlas, name, sprite =>
        {
            if (sprite is null || element is not { IsDestroyed: false })
            {
                return;
            }
            element.Sprite = sprite;
            record(name);
        });
    }
}
