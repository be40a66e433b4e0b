using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// One icon of a partner slot's buff row. One animation on its background plays both the scale and the fade; only a
/// buff that shows a countdown gets a first showing; a sprite asked for before the icon was freed is not taken.
/// </summary>
[TemplateComponent]
public sealed class PartnerBuffItem : BuffIconItem
{
    public AnimParamsShow? AnimComp;

    protected override BUFFUIShowPosEnum Place => BUFFUIShowPosEnum.HUDHpUp;

    protected override bool ShowsFirstShowing => m_IsShowCountdown;

    protected override bool TakesSpritesAskedBeforeReset => false;

    protected override void OnPartsFound() => AnimComp = BuffBg?.SceneObject.GetComponent<AnimParamsShow>();

    protected override void PlayFirstShowing() => AnimComp?.PlayAnimByType(AnimType.Scale);

    protected override void PlayFade() => AnimComp?.PlayAnimByType(AnimType.Fade);
}
