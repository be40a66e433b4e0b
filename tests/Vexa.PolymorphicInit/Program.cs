/*
 * Shows how PolymorphicResolver.Init and the static MessagePackSerializer.DefaultOptions affect
 * each other, in one of two sequences picked by argument. Each step reads static state left by the
 * one before, so the order of the calls is part of the check.
 */
using MessagePack;
using PolymorphicMessagePack;
using SkillEditor;
using VexaProject.Service.LocalData;

// Puts the polymorphic resolver into service in a fresh process and prints one "name=value" line per finding.
// With "after-configuration" the configuration service starts first and reads a value with the default options.

if (args.Contains("after-configuration"))
{
    LocalDataManager.Instance.Init();
    var configured = MessagePackSerializer.DefaultOptions;
    // The single byte 0x07 is MessagePack for the integer 7.
    Console.WriteLine("configuration-read=" + MessagePackSerializer.Deserialize<int>(new byte[] { 0x07 }));
    Console.WriteLine("init=" + Outcome(PolymorphicResolver.Instance.Init));
    Console.WriteLine("default-options-kept=" + ReferenceEquals(configured, MessagePackSerializer.DefaultOptions));
    Console.WriteLine("inner-resolver=" + (PolymorphicResolver.InnerResolver is null ? "absent" : "present"));
    return;
}

// Has to run before the first Init below, or it would no longer show the unprepared resolver.
Console.WriteLine("before-init=" + Outcome(() => PolymorphicResolver.Instance.GetFormatter<long>()));

PolymorphicResolver.Instance.Init();
var options = MessagePackSerializer.DefaultOptions;
Console.WriteLine("default-resolver-is-instance=" + ReferenceEquals(options.Resolver, PolymorphicResolver.Instance));
Console.WriteLine("default-compression=" + options.Compression);

// The variable's type makes Serialize infer BaseConfig, so the concrete type must come back
// through the resolver for the cast to BuffConfig to succeed.
BaseConfig written = new BuffConfig { ID = 9001 };
var back = MessagePackSerializer.Deserialize<BaseConfig>(MessagePackSerializer.Serialize(written));
Console.WriteLine("round-trip=" + back.GetType().FullName + ":" + ((BuffConfig)back).ID);

// Taken before the second Init so that the reference comparisons can tell whether that call
// replaced it.
var inner = PolymorphicResolver.InnerResolver;
Console.WriteLine("second-init=" + Outcome(PolymorphicResolver.Instance.Init));
Console.WriteLine("default-options-kept=" + ReferenceEquals(options, MessagePackSerializer.DefaultOptions));
Console.WriteLine("inner-resolver-kept=" + ReferenceEquals(inner, PolymorphicResolver.InnerResolver));

static string Outcome(Action action)
{
    try
    {
        action();
        return "ok";
    }
    catch (Exception e)
    {
        return e.GetType().Name;
    }
}
