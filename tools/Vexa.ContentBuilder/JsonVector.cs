using System.Text.Json.Nodes;

namespace Vexa.ContentBuilder;

/// <summary>Numbers as the content files write them: rounded to three places (never a negative zero), so builds stay alike.</summary>
internal static class JsonVector
{
    public static JsonArray Of(double x, double y, double z) => [Round(x), Round(y), Round(z)];

    public static double Round(double value) => Math.Round(value, 3) + 0.0;
}
