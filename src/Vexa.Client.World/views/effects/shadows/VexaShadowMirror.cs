using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>A reflection of a hero: the same replay without delay, upside down; it shows while both the hero and the mirror request are on.</summary>
[TemplateComponent]
public sealed class VexaShadowMirror : ShadowClone
{
    public override string TagFlag => "[VexaShadowMirror]";

    protected override int DelaySteps => 0;

    protected override EntityShowHidenTag InitialTag => EntityShowHidenTag.Self | EntityShowHidenTag.MirrorShadow;

    protected override EntityShowHidenTag OwnTag => EntityShowHidenTag.MirrorShadow;

    public override void OnControlShadowShowHide(EntityShowHidenTag tag, bool show)
    {
        if (tag is not (EntityShowHidenTag.Self or EntityShowHidenTag.MirrorShadow))
        {
            return;
        }

        ShowHidenTag = show ? ShowHidenTag | tag : ShowHidenTag & ~tag;
        const EntityShowHidenTag both = EntityShowHidenTag.Self | EntityShowHidenTag.MirrorShadow;
        SceneObject.SetActive((ShowHidenTag & both) == both);
    }

    protected override void OnHeroBound()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { Y = -scale.Y };
    }

    protected override void OnReleased() => vva = null;
}
