/*
 * Turns the command line into one playtest run and an exit code: 0 for success, 1 when a run
 * returns anything but zero, 2 for arguments that match no command.
 */
using Mopples.Playtest;

switch (args)
{
    // The optional arguments go by position, so choosing a tour requires a locale first. A third
    // extra argument falls through to the usage text.
    case ["screenshots", var folder, .. { Length: <= 2 } rest]:
        Tour.TakeAll(folder, locale: rest.ElementAtOrDefault(0) ?? "en_US", only: rest.ElementAtOrDefault(1) ?? "");
        return 0;
    case ["soak", var count, var first] when int.TryParse(count, out var matches) && int.TryParse(first, out var seed):
        return Soak.PlayAll(matches, seed, Console.Out) == 0 ? 0 : 1;
    case ["roam", var count, var first] when int.TryParse(count, out var matches) && int.TryParse(first, out var seed):
        return Roam.PlayAll(matches, seed, Console.Out) == 0 ? 0 : 1;
    case ["damage", var count, var first] when int.TryParse(count, out var starts) && int.TryParse(first, out var seed):
        return Damage.PlayAll(starts, seed, Console.Out) == 0 ? 0 : 1;
    case ["balance", var count, var first]
        when int.TryParse(count, out var matches) && int.TryParse(first, out var seed):
        Balance.PlayAll(matches, seed, Console.Out);
        // Balance only prints measurements, so it has no failing result to report.
        return 0;
    default:
        Console.Error.WriteLine(
            "usage: screenshots DIR [LOCALE [TOUR]] | soak MATCHES SEED | roam MATCHES SEED | damage STARTS SEED"
            + " | balance MATCHES SEED");
        return 2;
}
