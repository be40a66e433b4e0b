/*
 * Distinguishes two opposite directions; a field left unset reads as Forward, which is zero.
 */
namespace Vexa.Client.Views;

public enum GlareDirection
{
    Forward = 0,
    Backward = 1,
}
