/*
 * Grades of edge smoothing in rising order; cameras start at High.
 */
namespace Vexa.Engine;

public enum AntialiasingQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
}
