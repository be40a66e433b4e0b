namespace Vexa.Client.Config;

/// <summary>The hash under which a language table files the text of a key.</summary>
public static class LanguageKeyHash
{
    private const int Seed = 397;
    private const int Factor = 31;

    /// <summary>h = 397, then h = (h × 31) XOR c for each UTF-16 unit, wrapping at 32 bits.</summary>
    public static int Compute(string key)
    {
        int hash = Seed;
        foreach (char unit in key)
        {
            hash = unchecked(hash * Factor) ^ unit;
        }

        return hash;
    }
}
