using Vexa.Client.Framework;
using Vexa.Engine;

// Saves round after round into the data folder that VEXA_DATA_DIR names, until it is killed:
// each round stores "Round" and one of twenty "Slot" keys, and prints the round once both saves returned.
PlatformLog.Sink = (level, line) =>
{
    if (level == LogLevel.Error)
    {
        Console.Error.WriteLine(line);
    }
};
int round = int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture);
var saves = SaveManager.Instance;
saves.Init("Vexas/");
var text = new string('v', 4096);
while (true)
{
    saves.Save("Round", round, "Setting", "data");
    saves.Save("Slot" + (round % 20), round, "Setting", "data");
    saves.Save("Text", text + round, "Setting", "data");
    Console.Out.WriteLine(round);
    Console.Out.Flush();
    round++;
}
