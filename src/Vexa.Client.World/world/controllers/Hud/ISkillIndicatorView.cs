using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The ground aim indicators of one unit, as its skill indicator component drives them; the view's template supplies it.</summary>
public interface ISkillIndicatorView
{
    void Init(EntityCtrlBase? controller);

    void EnterFrame(int frameIndex);

    void Release();

    void SetFlashHide(bool hide);

    /// <summary>Shows the indicator of the slot's current skill and aims it automatically.</summary>
    void ShowlcontrolById(SkillContainer slot);

    /// <summary>Moves or turns the shown shape along a screen-relative direction, or to a target position when one is given.</summary>
    void Movelcontrol(SkillContainer slot, Vector3 direction, Vector3 targetPosition);

    /// <summary>Hides the indicator shown for the slot and forgets it.</summary>
    void HideSkilllcontrol(SkillContainer slot);

    /// <summary>Hides every indicator, keeping the aim.</summary>
    void HideSkilllcontrol();
}
