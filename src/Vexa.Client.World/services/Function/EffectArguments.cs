using System.Text;

namespace Vexa.Client.Services;

/// <summary>The argument text of an effect: its arguments joined by commas up to the first empty one.</summary>
public static class EffectArguments
{
    public static string Join(params string?[] args)
    {
        var text = new StringBuilder();
        foreach (var arg in args)
        {
            if (string.IsNullOrEmpty(arg))
            {
                break;
            }

            if (text.Length > 0)
            {
                text.Append(',');
            }

            text.Append(arg);
        }

        return text.ToString();
    }
}
