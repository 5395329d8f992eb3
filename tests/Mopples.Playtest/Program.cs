using Mopples.Playtest;

switch (args)
{
    case ["screenshots", var folder, .. { Length: <= 2 } rest]:
        Tour.TakeAll(folder, locale: rest.ElementAtOrDefault(0) ?? "en_US", only: rest.ElementAtOrDefault(1) ?? "");
        return 0;
    default:
        Console.Error.WriteLine("usage: screenshots DIR [LOCALE [TOUR]]");
        return 2;
}
