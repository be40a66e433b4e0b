/*
 * Hands the two command-line folders to the content build and writes the problems it returns to
 * standard error.
 */
namespace Vexa.ContentBuilder;

internal static class Program
{
    // Vexa.ContentBuilder <source folder> <content folder>
    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Vexa.ContentBuilder <source folder> <content folder>");
            return 2;
        }
        var problems = ContentBuild.Run(args[0], args[1]);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine("error: " + problem);
        }

        // Exit code 1 marks a build that reported problems, 2 a wrong argument count.
        return problems.Count == 0 ? 0 : 1;
    }
}
