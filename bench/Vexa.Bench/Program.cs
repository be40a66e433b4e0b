/*
 * Runs a probe when the first argument is exactly its switch; otherwise BenchmarkDotNet's switcher
 * gets the whole command line.
 */
using BenchmarkDotNet.Running;
using Vexa.Bench.Desktop;
using Vexa.Bench.Render;
using Vexa.Bench.World;

namespace Vexa.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args.FirstOrDefault() == CrowdArrivalProbe.Switch)
        {
            CrowdArrivalProbe.Run(args.Skip(1));
            return;
        }

        if (args.FirstOrDefault() == BloomCostProbe.Switch)
        {
            // The switch is dropped because the probe parses the next argument as its round count:
            // "--bloom-probe 3" runs three rounds, none given runs six.
            BloomCostProbe.Run(args.Skip(1));
            return;
        }

        if (args.FirstOrDefault() == ClientWorldProbe.Switch)
        {
            ClientWorldProbe.Run(args.Skip(1));
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
