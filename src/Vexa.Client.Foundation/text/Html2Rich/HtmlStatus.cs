namespace Html2Rich;

/// <summary>A state of the tag machine.</summary>
public abstract class HtmlStatus(HtmlMachine machine) : MachineStatus<HtmlMachine>(machine);
