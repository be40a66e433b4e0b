namespace Html2Rich;

/// <summary>A state of one of the reader's machines: it takes one character and chooses the next state.</summary>
public abstract class MachineStatus<TMachine>(TMachine machine)
{
    protected readonly TMachine machine = machine;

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
