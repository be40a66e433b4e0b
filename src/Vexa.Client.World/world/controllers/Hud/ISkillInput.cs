using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>The main player's skill input as its controller drives it: bound once, stepped each world step, released with it.</summary>
public interface ISkillInput
{
    /// <summary>Binds the input to the casting controller and the controller whose skill actions it raises (itself when null).</summary>
    void Init(EntityCtrlBase controller, EntityCtrlBase? host);

    /// <summary>The unit's skill slots were rebuilt: the buttons bind anew.</summary>
    void OnActionOnRefreshAllSkill();

    void EnterFrame(int frameIndex);

    void OnDeadDisPlay();

    void Release();
}
