namespace Vexa.ContentBuilder;

internal static class Program
{
    private static int Main(string[] args) => 0;
}
