namespace PolymorphicTests;

/// <summary>Its full name hashes to the same type id as the other Clash class.</summary>
public sealed class Clash269496;
