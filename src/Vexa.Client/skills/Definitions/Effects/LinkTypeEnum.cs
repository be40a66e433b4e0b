namespace Vexa.Client.Skills;

/// <summary>How a line joins its start with its targets.</summary>
public enum LinkTypeEnum
{
    Sequence = 0,
    Distribution = 1,
    NoFromSequence = 2,
}
