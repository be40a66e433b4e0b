/*
 * Gives the sharing scan known cases, most of which end at a static field of Holder or at a
 * library call that ProcessSettings lists. The nested classes differ in the route to that state: a
 * helper, a lambda, an await, virtual or interface dispatch, a static constructor or reflection.
 * Others touch only statics that FieldState does not count as shared. The shape of each body is
 * what matters, so simplifying one can remove its case.
 */
namespace Vexa.Client.Tests.Support.Sharing;

/// <summary>Small classes for the scan to walk, each reaching state (or none) in one way.</summary>
internal static class ScanFixtures
{
    internal static class Holder
    {
        /// <summary>
        /// Readonly fixes only the reference; the list can still change, so FieldState counts
        /// loading this field as a write.
        /// </summary>
        public static readonly List<string> Names = [];
        public static readonly int Limit = 3;
        [ThreadStatic]
        public static int PerThreadCount;
        public static int Count;

        public static void Bump() => Count++;
    }

    internal sealed class ThroughHelper
    {
        public static void Run() => Holder.Bump();
    }

    internal sealed class ReadsNumber
    {
        public static int Run() => Holder.Count;
    }

    internal sealed class FillsList
    {
        public static void Run() => Holder.Names.Add("a");
    }

    internal sealed class InLambda
    {
        /// <summary>
        /// Run only creates the delegate; the store to Count is in the method compiled for the
        /// lambda.
        /// </summary>
        public static Action Run() => () => Holder.Count = 2;
    }

    internal sealed class AfterAwait
    {
        public static async Task Run()
        {
            await Task.Yield();
            // This store is compiled into the state machine's MoveNext, not into Run's own body.
            Holder.Count = 1;
        }
    }

    internal abstract class Step
    {
        public abstract void Take();
    }

    internal sealed class CountingStep : Step
    {
        public override void Take() => Holder.Count = 5;
    }

    internal sealed class ThroughOverride
    {
        public static void Run()
        {
            Step step = new CountingStep();
            // The call instruction names Step.Take; only the construction above points to the
            // override that writes Count.
            step.Take();
        }
    }

    internal sealed class CallsBaseOnly
    {
        public static void Run(Step step) => step.Take();
    }

    internal interface INamer
    {
        void Name();
    }

    internal sealed class ListNamer : INamer
    {
        public void Name() => Holder.Names.Clear();
    }

    internal sealed class ThroughInterface
    {
        public static void Run()
        {
            INamer namer = new ListNamer();
            namer.Name();
        }
    }

    internal sealed class Initialised
    {
        /// <summary>
        /// Count belongs to Holder, so this store is not exempt as the type's own initialisation.
        /// </summary>
        static Initialised() => Holder.Count = 9;

        public static int Value => 1;
    }

    internal sealed class ThroughInitialiser
    {
        /// <summary>
        /// The getter only returns 1; the write comes from the static constructor that this first
        /// access triggers.
        /// </summary>
        public static int Run() => Initialised.Value;
    }

    internal sealed class SetsVariable
    {
        public static void Run() => Environment.SetEnvironmentVariable("VEXA_SCAN_FIXTURE", "1");
    }

    internal sealed class ReadsAnyVariable
    {
        /// <summary>
        /// The name is a parameter, not a constant, so the read counts against all environment
        /// variables.
        /// </summary>
        public static string? Run(string name) => Environment.GetEnvironmentVariable(name);
    }

    internal sealed class ClearsTimeZone
    {
        public static void Run() => TimeZoneInfo.ClearCachedData();
    }

    internal sealed class ReadsUnchangeable
    {
        public static int Run() => Holder.Limit + "x".Length;
    }

    internal sealed class PerThread
    {
        public static void Run() => Holder.PerThreadCount++;
    }

    internal sealed class ReadsLibraryInstance
    {
        public static object Run() => System.Net.IPAddress.Loopback;
    }

    internal sealed class OwnInitialisation
    {
        internal static List<int>? Seed;

        /// <summary>
        /// Storing a type's own field in its static constructor counts as no shared access,
        /// although a list is changeable.
        /// </summary>
        static OwnInitialisation() => Seed = [Environment.ProcessorCount];

        public static OwnInitialisation Make() => new();
    }

    internal sealed class Reflects
    {
        /// <summary>
        /// No instruction here loads Count itself; only the GetValue call shows that state may be
        /// reached.
        /// </summary>
        public static object? Run() => typeof(Holder).GetField(nameof(Holder.Count))!.GetValue(null);
    }

    internal sealed class MeasuresMemory
    {
        public static long Run() => GC.GetTotalMemory(false);
    }
}
