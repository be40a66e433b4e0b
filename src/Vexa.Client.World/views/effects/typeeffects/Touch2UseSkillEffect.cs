using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.World;

namespace Vexa.Client.Views;

/// <summary>While the buff runs, a tap casts the configured skill at the ground under the tap.</summary>
public sealed class Touch2UseSkillEffect : ScreenTouchEffect
{
    public override void OnTouchScreen(object? value, EntityCtrlBase controller)
    {
        base.OnTouchScreen(value, controller);
        int skill = EffectTypeSerialize.BUFF_ClickUseSkill.UseSkill;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "屏幕 点击 使用 技能 : {0} , pos: {1} ", skill, value));
        controller.TriggerChange(GameConfig.TOUCH_USE_SKILL_EVENT,
            new TriggerTypeEffectData(GameConfig.TOUCH_USE_SKILL_EVENT, (skill, value)));
    }
}
