/*
 * Plays a buff icon's animations at the moments its base class calls for them. The animation
 * components are looked up once the parts are known, and a part without one stays null and is
 * skipped in every step.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>One icon of a unit's overhead buff row, with a scale animation on its background and fades on its other parts.</summary>
[TemplateComponent]
public sealed class ThreeDBuffItemNew : BuffIconItem
{
    public AnimParamsShow? ScaleAnim;
    public AnimParamsShow? FadeFrameAnim;
    public AnimParamsShow? FadeIconAnim;
    public AnimParamsShow? FadeFloorAnim;

    protected override BUFFUIShowPosEnum Place => BUFFUIShowPosEnum.ThreeDHPUp;

    protected override void OnPartsFound()
    {
        ScaleAnim = BuffBg?.SceneObject.GetComponent<AnimParamsShow>();
        FadeFrameAnim = BuffFrame?.SceneObject.GetComponent<AnimParamsShow>();
        FadeIconAnim = BuffIcon?.SceneObject.GetComponent<AnimParamsShow>();
        FadeFloorAnim = BuffFloor?.SceneObject.GetComponent<AnimParamsShow>();
    }

    protected override void PlayFirstShowing() => ScaleAnim?.PlayAnimByType(AnimType.Scale);

    protected override void PlayFade()
    {
        // The background carries a single component that serves both moments: Scale at the first
        // showing and Fade here.
        foreach (var anim in new[] { FadeFrameAnim, FadeIconAnim, FadeFloorAnim, ScaleAnim })
        {
            anim?.PlayAnimByType(AnimType.Fade);
        }
    }

    protected override void OnReleased()
    {
        foreach (var anim in new[] { ScaleAnim, FadeFrameAnim, FadeIconAnim, FadeFloorAnim })
        {
            if (anim is not null)
            {
                // Tweens are killed by the transform of the animated part, so a released icon is
                // not left with one still changing it.
                Tweening.Kill(anim.Transform);
            }
        }
    }
}
