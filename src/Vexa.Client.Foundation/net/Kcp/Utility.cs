/*
 * Exchanges two variables by reference, which lets SwitchQueue trade its queues.
 */
namespace SGF.Network.KCP;

public static class Utility
{
    public static void Swap<T>(ref T t1, ref T t2) => (t1, t2) = (t2, t1);
}
