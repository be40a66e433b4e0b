namespace Vexa.Architecture.Tests;

/// <summary>
/// A file allowed to reach above its layer, and only where it says: in the members it names, and outside any member
/// (its heading, constants read, static imports) only to the files it names.
/// </summary>
/// <param name="Reason">Why the file reaches up, and what a hook would have to carry instead.</param>
/// <param name="Members">The members whose code or declaration may use a higher layer.</param>
/// <param name="FileLevelUses">The higher files that the file may name outside its members.</param>
public sealed record NamedException(string Reason, IReadOnlyList<string> Members, IReadOnlyList<string>? FileLevelUses = null)
{
    public bool Allows(TypeUse use) =>
        use.Member is null
            ? FileLevelUses?.Contains(use.Used.SourceFile) == true
            : Members.Contains(use.Member);
}
