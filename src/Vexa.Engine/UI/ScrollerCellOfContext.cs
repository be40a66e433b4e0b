namespace Vexa.Engine;

/// <summary>A scroller cell that also sees a context object its view shares with all its cells.</summary>
public abstract class ScrollerCell<TItem, TContext> : ScrollerCell<TItem>
    where TContext : class
{
    public TContext? Context { get; private set; }

    public virtual void SetContext(TContext context) => Context = context;
}
