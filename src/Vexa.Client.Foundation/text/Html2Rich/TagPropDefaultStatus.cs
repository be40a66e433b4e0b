namespace Html2Rich;

/// <summary>Before the tag's '&lt;': only blanks may come first.</summary>
public sealed class TagPropDefaultStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c == ' ')
        {
            return;
        }

        if (c != '<')
        {
            throw new FormatException("语法错误,TagPropDefaultStatus遇到异常字符" + c);
        }

        machine.EnterStats(machine.tagPropStartStatus);
    }
}
