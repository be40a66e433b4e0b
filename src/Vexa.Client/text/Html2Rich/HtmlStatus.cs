namespace Html2Rich;

/// <summary>A state of the tag machine: it takes one character and chooses the next state.</summary>
public abstract class HtmlStatus(HtmlMachine machine)
{
    protected readonly HtmlMachine machine = machine;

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
}
