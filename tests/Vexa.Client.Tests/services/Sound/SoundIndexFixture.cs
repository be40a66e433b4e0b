using System.Text;
using Vexa.ContentBuilder;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Sound;

/// <summary>
/// A sound-bank index and the clips of its events, stored in a manual asset loader where the sound service reads
/// them. Each event plays a clip of its own length; a bank may be listed without events.
/// </summary>
internal static class SoundIndexFixture
{
    public const string IndexAddress = "audio/soundbanks/soundbanksinfo_android";

    public static void Put(ManualAssetLoader loader, params SoundEventSpec[] events) => Put(loader, Xml(events), events);

    public static void Put(ManualAssetLoader loader, string xml, params SoundEventSpec[] events)
    {
        loader.Add(IndexAddress, new TextAsset(IndexAddress, xml));
        foreach (var spec in events)
        {
            var address = ClipOf(spec.Name);
            var wav = ToneWriter.Build(new ToneSource { File = address, Notes = [new ToneNote { Hz = 440, Seconds = spec.Seconds }] });
            loader.Add(address, AudioClip.FromWav(address, wav));
        }
    }

    /// <summary>The index of these events; banks named with a leading "!" are listed without their "IncludedEvents".</summary>
    public static string Xml(params SoundEventSpec[] events)
    {
        var text = new StringBuilder("<SoundBanksInfo><SoundBanks>");
        uint id = 100;
        foreach (var bank in events.GroupBy(e => e.Bank))
        {
            if (bank.Key.StartsWith('!'))
            {
                text.Append("<SoundBank><ShortName>").Append(bank.Key[1..]).Append("</ShortName></SoundBank>");
                continue;
            }

            text.Append("<SoundBank><!-- a comment --><ShortName>").Append(bank.Key).Append("</ShortName><IncludedEvents>");
            foreach (var spec in bank)
            {
                text.Append($"""<Event Id="{spec.Id ?? id++}" Name="{spec.Name}" Clip="{ClipOf(spec.Name)}" Category="{spec.Category}" Loop="{(spec.Loop ? "true" : "false")}" />""");
            }

            text.Append("</IncludedEvents></SoundBank>");
        }

        return text.Append("</SoundBanks></SoundBanksInfo>").ToString();
    }

    private static string ClipOf(string eventName) => "audio/events/" + eventName.ToLowerInvariant();
}
