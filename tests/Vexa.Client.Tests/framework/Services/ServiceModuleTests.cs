/*
 * Covers the ServiceModule base class: a lazily made instance per service type, and the
 * CheckSingleton call that each service makes from its own Init. Every test uses its own nested
 * service, because the stored instance outlives the test and would otherwise affect the next one.
 */
using System.Text.RegularExpressions;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class ServiceModuleTests
{
    [Fact]
    public void Instance_makes_one_uninitialised_object_that_survives_release()
    {
        var first = LazyService.Instance;

        Assert.Same(first, LazyService.Instance);
        // Instance only constructs the object; calling Init is left to the caller.
        Assert.Equal(0, first.InitCalls);
        // Release runs the override but keeps the stored object, so the next read returns the same
        // one.
        first.Release();
        Assert.Same(first, LazyService.Instance);
        Assert.Equal(1, first.Releases);

        first.Init();
        Assert.Equal(1, first.InitCalls);
    }

    [Fact]
    public void Init_logs_the_start_with_the_time_running_into_the_class_name()
    {
        using var log = new LogCapture();

        StartedService.Instance.Init();

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        // There is no space between the time and the class name, and the anchors make the whole
        // line count.
        Assert.Matches(new Regex(@"^Current time is: \d\d:\d\d:\d\dStartedService模块启动$"), line.Text);
    }

    [Fact]
    public void A_directly_constructed_service_is_refused_while_no_instance_exists()
    {
        using var log = new LogCapture();
        // Built with new, so nothing is stored. DirectService.Instance must not be read before
        // this, or the check would no longer find the instance missing.
        var direct = new DirectService();

        var error = Assert.Throws<InvalidOperationException>(direct.Init);

        Assert.Equal("ServiceModule<DirectService> 无法直接实例化，因为它是一个单例!", error.Message);
        // CheckSingleton throws before the counter is raised, though the refused start has still
        // logged one line.
        Assert.Equal(0, direct.InitCalls);
        Assert.Single(log.Lines);
    }

    private sealed class LazyService : ServiceModule<LazyService>
    {
        public int InitCalls { get; private set; }

        public int Releases { get; private set; }

        public void Init()
        {
            CheckSingleton();
            InitCalls++;
        }

        public override void Release()
        {
            Releases++;
            base.Release();
        }
    }

    private sealed class StartedService : ServiceModule<StartedService>
    {
        public void Init() => CheckSingleton();
    }

    private sealed class DirectService : ServiceModule<DirectService>
    {
        public int InitCalls { get; private set; }

        public void Init()
        {
            CheckSingleton();
            InitCalls++;
        }
    }
}
