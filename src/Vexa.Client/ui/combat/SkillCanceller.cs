using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The cancel button of the combat controls: visible while some held skill button may be cancelled, pressed-looking
/// while the finger is over it.
/// </summary>
[TemplateComponent]
public sealed class SkillCanceller : Component
{
    public SceneObject? Pressed;

    public SceneObject? Active;

    public E_SkillBtnState M_State = E_SkillBtnState.Active;

    public int m_ShowCount;

    /// <summary>Which slot positions hold the cancel button visible.</summary>
    public readonly Dictionary<int, bool> skillBtnState = [];

    public void SetState(E_SkillBtnState state)
    {
        M_State = state;
        Active?.SetActive(state == E_SkillBtnState.Active);
        Pressed?.SetActive(state == E_SkillBtnState.Pressed);
    }

    /// <summary>Records whether a slot holds the button visible and shows it exactly while one does.</summary>
    public void SetVisiableState(int position, bool show)
    {
        skillBtnState[position] = show;
        SetVisiable(GetIsHasAnySkillBtnDown());
    }

    public void SetShow() => SetVisiable(GetIsHasAnySkillBtnDown());

    public bool GetIsHasAnySkillBtnDown() => skillBtnState.ContainsValue(true);

    public void SetVisiable(bool visible) => SceneObject.SetActive(visible);

    /// <summary>Counts a show; the first makes it visible.</summary>
    public void Show()
    {
        if (++m_ShowCount == 1)
        {
            SetVisiable(true);
        }
    }

    /// <summary>Counts a hide; it hides once no show is left.</summary>
    public void Hide()
    {
        if (--m_ShowCount <= 0)
        {
            SetVisiable(false);
        }
    }

    protected override void OnStart()
    {
        skillBtnState.Clear();
        SetState(E_SkillBtnState.Active);
    }
}
