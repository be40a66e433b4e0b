using Vexa.Engine;

namespace Vexa.Client.Views;

/// <summary>The view of a treasure box: it stands on the ground but leaves the box's own position as the scripts set it.</summary>
[TemplateComponent]
public sealed class TreasureBoxView : ViewInterctive
{
    public override void SetBornPosition() => Transform.LocalPosition = GetBirthPos();
}
