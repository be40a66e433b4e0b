using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>
/// A ghost that trails a hero six fixed steps late. It shows while the hero is visible and at least one shadow-follow
/// request asks for it.
/// </summary>
[TemplateComponent]
public sealed class VexaShadowFollow : ShadowClone
{
    public bool masterVisible = true;

    /// <summary>Shadow-follow requests now asking for the clone, never below 0.</summary>
    public int showCount;

    public override string TagFlag => "[VexaShadowFollow]";

    protected override int DelaySteps => 6;

    protected override EntityShowHidenTag InitialTag => EntityShowHidenTag.Self | EntityShowHidenTag.FollwShadow;

    protected override EntityShowHidenTag OwnTag => EntityShowHidenTag.FollwShadow;

    public void MarkShow(bool isShow) => showCount = Math.Max(0, showCount + (isShow ? 1 : -1));

    public void RefreshShow() => SceneObject.SetActive(masterVisible && showCount > 0);

    public override void OnControlShadowShowHide(EntityShowHidenTag tag, bool show)
    {
        switch (tag)
        {
            case EntityShowHidenTag.FollwShadow:
                MarkShow(show);
                break;
            case EntityShowHidenTag.Self:
                masterVisible = show;
                break;
        }

        // Any broadcast settles the clone to its counts, so a clone that the registry set up active hides once it
        // hears anything while nothing asks for it.
        RefreshShow();
    }
}
