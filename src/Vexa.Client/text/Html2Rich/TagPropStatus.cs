namespace Html2Rich;

/// <summary>A state of the attribute machine: it takes one character of a tag text and chooses the next state.</summary>
public abstract class TagPropStatus(TagPropMachine machine)
{
    protected readonly TagPropMachine machine = machine;

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public abstract void ApendChar(char c);

    public virtual void EndApend()
    {
    }

    protected static bool IsEnd(char c) => c is '/' or '>';
}
