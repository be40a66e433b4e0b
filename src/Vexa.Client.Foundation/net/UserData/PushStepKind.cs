/*
 * Tells whether a staged push entry stores, patches or deletes.
 */
namespace Vexa.Client.Net;

internal enum PushStepKind
{
    Whole,
    Patch,
    Delete,
}
