/*
 * Distribution channel of a build; numbering starts at 1, never 0.
 */
namespace Vexa.Client.App;

public enum E_Channel
{
    Brannik = 1,
    BanShu = 2,
    Quorvane = 3,
}
