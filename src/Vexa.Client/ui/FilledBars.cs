using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Makes images draw by their fill amount: layouts cannot name an image's kind, and every bar is a filled image.</summary>
public static class FilledBars
{
    public static void Fill(params Image?[] bars)
    {
        foreach (var bar in bars)
        {
            if (bar is { Type: ImageType.Simple })
            {
                bar.Type = ImageType.Filled;
            }
        }
    }
}
