/*
 * Checks how FileLinks judges whether a path stays in a folder once symbolic links are followed.
 * The constructor lays out a folder and an outside directory side by side under one temporary
 * base, and each test adds links before it asks StaysInside or Resolve. Both directories hold a
 * file of the same name, so a link that leads out still ends at something real.
 */
namespace Vexa.Engine.Tests.Files;

public sealed class FileLinksTests : IDisposable
{
    private readonly string _base = Directory.CreateTempSubdirectory("vexa-links-").FullName;

    public FileLinksTests()
    {
        Directory.CreateDirectory(Inside("sub"));
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Inside("sub/file"), "in");
        File.WriteAllText(Path.Combine(Outside, "file"), "out");
    }

    private string Folder => Path.Combine(_base, "folder");

    private string Outside => Path.Combine(_base, "outside");

    public void Dispose() => Directory.Delete(_base, recursive: true);

    private string Inside(string relative) => Path.Combine(Folder, relative);

    [Theory]
    [InlineData("sub/file", null, null)]
    [InlineData("link/file", "link", "sub")]
    [InlineData("link/file", "link", "../folder/sub")]
    [InlineData("filelink", "filelink", "sub/file")]
    [InlineData("hop/file", "hop", "link")]
    [InlineData("not/there/yet", null, null)]
    public void A_path_whose_links_stay_in_the_folder_is_inside(string path, string? link, string? target)
    {
        if (link is not null)
        {
            MakeLink(Inside(link), target!);
        }

        // Makes a chain, hop to link to sub. The first link was created while its target didn't
        // exist yet, which symbolic links allow.
        if (link == "hop")
        {
            MakeLink(Inside("link"), "sub");
        }

        Assert.True(FileLinks.StaysInside(Folder, Inside(path)));
    }

    [Theory]
    [InlineData("away/file", "away", "../outside")]
    [InlineData("away/file", "away", "/")]
    [InlineData("filelink", "filelink", "../outside/file")]
    [InlineData("sub/up/file", "sub/up", "../../outside/sub/..")]
    [InlineData("loop/file", "loop", "loop")]
    public void A_path_with_a_link_leading_out_or_looping_is_not_inside(string path, string link, string target)
    {
        // The temporary path isn't a constant and can't stand in an attribute, so "/" marks the
        // case that takes the absolute outside path.
        MakeLink(Inside(link), target == "/" ? Outside : target);
        // The target "../../outside/sub/.." passes through this directory, so it has to exist for
        // the link to lead anywhere.
        Directory.CreateDirectory(Path.Combine(Outside, "sub"));

        Assert.False(FileLinks.StaysInside(Folder, Inside(path)));
    }

    [Fact]
    public void A_folder_that_is_itself_a_link_counts_by_where_it_leads()
    {
        var alias = Path.Combine(_base, "alias");
        MakeLink(alias, Folder);

        // Tried with the link as the folder and as the path, so both arguments have to be resolved
        // before they are compared.
        Assert.True(FileLinks.StaysInside(alias, Inside("sub/file")));
        Assert.True(FileLinks.StaysInside(Folder, Path.Combine(alias, "sub/file")));
        Assert.Equal(Inside("sub/file"), FileLinks.Resolve(Path.Combine(alias, "sub/file")));
    }

    /// <summary>
    /// The target is stored as written, so a relative one counts from the directory that holds the
    /// link, not from the working directory.
    /// </summary>
    private static void MakeLink(string path, string target) => File.CreateSymbolicLink(path, target);
}
