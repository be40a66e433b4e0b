namespace Html2Rich;

/// <summary>A state of the attribute machine.</summary>
public abstract class TagPropStatus(TagPropMachine machine) : MachineStatus<TagPropMachine>(machine)
{
    protected static bool IsEnd(char c) => c is '/' or '>';
}
