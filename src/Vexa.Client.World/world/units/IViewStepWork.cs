namespace Vexa.Client.World;

/// <summary>
/// A view whose hook on <see cref="NPCEntityBase.ViewEnterFrameAction"/> often has nothing to do: while it answers
/// false its unit may stand without being stepped, and it calls <see cref="NPCEntityBase.NoteWork"/> when it gets
/// work again. A hook whose owner does not say so is counted as always having work.
/// </summary>
public interface IViewStepWork
{
    /// <summary>Whether the view's hook would do something in the next step.</summary>
    bool HasStepWork { get; }
}
