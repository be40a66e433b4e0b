namespace ProtoMsg;

public sealed partial class TickNtf
{
    /// <summary>
    /// The texts that fill the kick message's placeholders, in order: numbers in decimal, a string as
    /// itself; a parameter without a value adds nothing.
    /// </summary>
    public IReadOnlyList<string> ParameterTexts()
    {
        var texts = new List<string>(Params.Count);
        foreach (var param in Params)
        {
            if (param.ValueText is { } text)
            {
                texts.Add(text);
            }
        }
        return texts;
    }
}
