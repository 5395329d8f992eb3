/*
 * Builds the command line of the authoring tool and turns each outcome into an exit code. Run
 * assembles the command tree, sends log entries to the two writers, parses and invokes. Each
 * command is made by a small factory and given its action through Does, Tries or Awaits, which all
 * end in Awaits: it sets Assets.Folder from --data before the action runs, so nothing may load
 * game data while the tree is being built. Actions report through Log, and expected exceptions are
 * caught in Run.
 */
using System.CommandLine;

namespace Mopples.Tools;

/// <summary>The authoring commands. Each exits with 0 when it did its work, and otherwise says why not.</summary>
public static class ToolCommands
{
    /// <summary>
    /// Recursive lets --data stand before or after the subcommand. A relative path, such as the
    /// default, is resolved against the current directory in Awaits.
    /// </summary>
    private static readonly Option<string> data = new("--data")
    {
        Description = "The game's data folder",
        DefaultValueFactory = _ => "data",
        Recursive = true,
    };

    /// <summary>
    /// One object is shared by the commands that download. Their actions look the value up by this
    /// same object, so a command whose action uses Host must also list it.
    /// </summary>
    private static readonly Option<string> host = new("--host")
    {
        Description = "The address of the spreadsheet service",
        Required = true,
    };

    private static readonly Argument<string> table = new("table") { Description = "The spreadsheet's identifier" };

    public static async Task<int> Run(string[] args, TextWriter output, TextWriter error)
    {
        RootCommand root = new("Prepares the data of Mopples.")
        {
            data,
            Check(),
            Shapes(),
            Creature(),
            new Command("ladder", "Moves the level ladder in and out") { ImportLadder(), ExportLadder() },
            new Command("achievements", "Moves achievements in and out") { ImportAchievements(), ExportAchievements() },
            new Command("challenges", "Moves challenges out") { ExportChallenges() },
            new Command("sheet", "Prints a sheet of an online spreadsheet") { SheetAsText(), SheetAsJson() },
            Keys(),
            Icon(),
            Words(),
        };
        // Info is the command's result and goes to output; entries of other levels go to error, so
        // a failure does not mix with printed data.
        Log.Written += entry => (entry.Level == LogLevel.Info ? output : error).WriteLine(entry.Message);
        try
        {
            // With the library's own handler on, exceptions would be dealt with there and never
            // reach the catch below.
            return await root.Parse(args).InvokeAsync(
                new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is CatalogueException or ArgumentException or FormatException
            or IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException)
        {
            // The types listed are failures a user can cause or meet, so the message alone is
            // shown. Others escape with their stack trace.
            Log.Error(failure.Message);
            return 1;
        }
        finally
        {
            // Static state outlives a run. Tests call Run several times in one process, and the
            // reset puts back such things as Clipboard.Commands.
            Statics.Reset();
        }
    }

    private static Command Check() => new Command("check", "Checks every catalogue as the game does at start").Does(_ =>
    {
        // A broken catalogue ends this call with an exception, so the next line is reached only
        // when loading succeeded.
        Catalogues.Load();
        Log.Info("Every catalogue is sound.");
    });

    private static Command Icon()
    {
        Argument<string> file = new("file") { Description = "FILE.icns for macOS, FILE.ico for Windows" };
        return new Command("icon", "Draws the game's icon for a program") { file }.Does(given =>
        {
            var path = given.GetRequiredValue(file);
            // Chosen before File.Create, so a path with another ending leaves no file. The match
            // is by exact case: .ICO is refused.
            Action<Texture, Stream> write = Path.GetExtension(path) switch
            {
                ".icns" => AppleIcon.Write,
                ".ico" => WindowsIcon.Write,
                _ => throw new ArgumentException($"{path} should end in .icns or .ico."),
            };
            using var output = File.Create(path);
            write(Sprite.Load("icon").Texture, output);
        });
    }

    private static Command Words() =>
        new Command("words", "Marks where words end in the Thai texts, which have no spaces to break at").Tries(_ =>
        {
            // A missing library is reported by returning false, not by an exception, which is why
            // this command uses Tries.
            if (WordBreaks.Load() is not { } words)
            {
                Log.Error("Marking Thai words needs the ICU library (libicu), which this system lacks.");
                return false;
            }

            var changed = ThaiWords.MarkAll(words);
            Log.Info(changed ? "The Thai texts are marked anew." : "The Thai texts were marked already.");
            return true;
        });

    /// <summary>
    /// Reads the catalogue into pieces and writes them out again, so drawn rows come out as
    /// offsets. The name "easy" gives catalogues/shapes/easy.json. The JSON is also logged, whether
    /// or not a clipboard took it.
    /// </summary>
    private static Command Shapes()
    {
        Argument<string> name = new("catalogue") { Description = "A file of catalogues/shapes, such as easy" };
        return new Command("shapes", "Copies a catalogue of shapes as JSON") { name }.Does(given =>
            CatalogueReader.Read<Pieces>($"catalogues/shapes/{given.GetValue(name)}.json").GenerateJson());
    }

    private static Command Creature()
    {
        Argument<int> index = new("index") { Description = "Its place in the catalogue, from 0" };
        // A null from GetMonster becomes an ArgumentException, which Run prints with exit code 1.
        // GenerateJson then writes the creature's scheme alone.
        return new Command("creature", "Copies a creature as JSON") { index }.Does(given =>
            (Catalogues.Creatures.GetMonster(given.GetValue(index))
                ?? throw new ArgumentException($"There is no creature {given.GetValue(index)}.")).GenerateJson());
    }

    private static Command ImportLadder() => Import("ladder", () => Catalogues.Ladder, LadderAuthoring.DownloadLevels);

    private static Command ImportAchievements() =>
        Import("achievements", () => Catalogues.Achievements, GoalAuthoring.DownloadLevels);

    /// <summary>
    /// Loads the present catalogue, lets download change it in place, and saves it. The old one is
    /// needed because achievements keep types and texts that the sheet lacks. It comes as a
    /// function because Assets.Folder is not yet set when the command is built.
    /// </summary>
    private static Command Import<T>(string name, Func<T> load, Func<T, DownloadGoogleSheet, string, bool> download)
        where T : ICheckable =>
        new Command("import", $"Replaces the {name} by the first sheet of a spreadsheet") { table, host }.Tries(given =>
        {
            var catalogue = load();
            // Authoring.Import has logged the reason for a failed download, so none is added here,
            // and the file stays as it was.
            if (!download(catalogue, Sheets(given), given.GetRequiredValue(table)))
                return false;
            // Checks the whole catalogue before writing and throws if the game would refuse it.
            Authoring.SaveCatalogue(name, catalogue);
            return true;
        });

    private static Command ExportAchievements() =>
        new Command("export", "Writes their points as a remote value").Does(_ => Catalogues.Achievements.ToJson());

    /// <summary>
    /// Daily and weekly points go to the same challenges.json, so a second export replaces the
    /// first.
    /// </summary>
    private static Command ExportChallenges()
    {
        Option<bool> weekly = new("--weekly") { Description = "The weekly catalogue, not the daily one" };
        return new Command("export", "Writes their points as a remote value") { weekly }.Does(given =>
            (given.GetValue(weekly) ? Catalogues.WeeklyChallenges : Catalogues.DailyChallenges).ToJson());
    }

    private static Command ExportLadder() =>
        new Command("export", "Writes the ladder as its remote value").Does(_ => Catalogues.Ladder.ToJson());

    private static Command SheetAsText()
    {
        Argument<string> sheet = new("sheet") { Description = "The sheet's identifier" };
        Option<bool> csv = new("--csv") { Description = "Separate the cells by commas, not tabs" };
        return new Command("text", "As separated text") { table, sheet, host, csv }.Tries(given =>
        {
            var (tableID, sheetID) = (given.GetRequiredValue(table), given.GetRequiredValue(sheet));
            return Print(given.GetValue(csv)
                ? Sheets(given).DownloadCSV(tableID, sheetID)
                : Sheets(given).DownloadTSV(tableID, sheetID));
        });
    }

    /// <summary>
    /// Uses Awaits because the script's answer is fetched asynchronously; the text form downloads
    /// synchronously and can use Tries.
    /// </summary>
    private static Command SheetAsJson()
    {
        Argument<string> deployment = new("deployment") { Description = "The identifier of the exporting script" };
        Argument<string> sheet = new("sheet") { Description = "The sheet's name" };
        return new Command("json", "As JSON") { deployment, sheet, host }.Awaits(async given =>
            Print(await new FetchGoogleSheetJson(Host(given))
                .DownloadData(given.GetRequiredValue(deployment), given.GetRequiredValue(sheet))));
    }

    private static Command Keys()
    {
        Argument<string> folder = new("folder"), nameSpace = new("namespace"), name = new("class");
        // Takes all the remaining arguments, at least one, so it has to be the last in the
        // command.
        Argument<string[]> keys = new("keys") { Arity = ArgumentArity.OneOrMore };
        return new Command("keys", "Writes a class of text keys") { folder, nameSpace, name, keys }.Awaits(
            async given =>
            {
                await KeysClassCreator.CreateKeysClass(
                    given.GetRequiredValue(folder), given.GetRequiredValue(nameSpace), given.GetRequiredValue(name),
                    given.GetRequiredValue(keys));
                return true;
            });
    }

    /// <summary>
    /// An address that is no absolute URI throws UriFormatException, a FormatException, which Run
    /// reports like other bad input.
    /// </summary>
    private static Uri Host(ParseResult given) => new(given.GetRequiredValue(host));

    private static DownloadGoogleSheet Sheets(ParseResult given) => new(Host(given));

    /// <summary>
    /// Treats an empty download as a failure, with exit code 1, so a sheet that is really empty is
    /// reported in the same way.
    /// </summary>
    private static bool Print(string download)
    {
        if (download == "")
            Log.Error("Nothing was downloaded.");
        else
            Log.Info(download);
        return download != "";
    }

    /// <summary>
    /// For actions that can fail only by throwing: reaching the end counts as success.
    /// </summary>
    private static Command Does(this Command command, Action<ParseResult> action) => command.Tries(given =>
    {
        action(given);
        return true;
    });

    private static Command Tries(this Command command, Func<ParseResult, bool> action) =>
        command.Awaits(given => Task.FromResult(action(given)));

    /// <summary>
    /// The one place where an action is attached. True becomes exit code 0 and false 1; an
    /// exception passes on to Run.
    /// </summary>
    private static Command Awaits(this Command command, Func<ParseResult, Task<bool>> action)
    {
        command.SetAction(async (given, _) =>
        {
            // Must come before the action, which finds catalogues, art and texts through this
            // folder.
            Assets.Folder = Path.GetFullPath(given.GetRequiredValue(data));
            return await action(given) ? 0 : 1;
        });
        return command;
    }
}
