using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The HUD button that moves the attack target to the next enemy, or says that there is none to switch to.</summary>
[TemplateComponent]
public sealed class SwitchEnemyBtn : Component
{
    private static readonly Action<object> SwitchTarget = _ =>
    {
        if (!BattleManager.Instance.SwitchCurSearchTarget())
        {
            Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_Skill_Cannot_Switch_Target);
        }
    };

    protected override void OnCreate()
    {
        if (SceneObject.GetComponent<JButton>() is { } button)
        {
            button.OnClick = SwitchTarget;
        }
    }
}
