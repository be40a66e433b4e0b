using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>An attack state that counts the combo by the same rule but plays no clip and sets no end.</summary>
[TemplateComponent]
public class AttackState : AttacState
{
    protected override void PlayAttack(ClipTransition attack)
    {
    }
}
