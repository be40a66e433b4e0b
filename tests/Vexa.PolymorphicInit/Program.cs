using MessagePack;
using PolymorphicMessagePack;
using SkillEditor;

// Puts the polymorphic resolver into service in a fresh process and prints one "name=value" line per finding.

Console.WriteLine("before-init=" + Outcome(() => PolymorphicResolver.Instance.GetFormatter<long>()));

PolymorphicResolver.Instance.Init();
var options = MessagePackSerializer.DefaultOptions;
Console.WriteLine("default-resolver-is-instance=" + ReferenceEquals(options.Resolver, PolymorphicResolver.Instance));
Console.WriteLine("default-compression=" + options.Compression);

BaseConfig written = new BuffConfig { ID = 9001 };
var back = MessagePackSerializer.Deserialize<BaseConfig>(MessagePackSerializer.Serialize(written));
Console.WriteLine("round-trip=" + back.GetType().FullName + ":" + ((BuffConfig)back).ID);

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
