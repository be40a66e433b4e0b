using MessagePack;

namespace VexaProjectDef;

/// <summary>The BlackMovie table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class BlackMovieData
{
    [Key(0)]
    public Dictionary<int, BlackMovieDataCell?>? StaticBlackMovieDatas = new();
}
