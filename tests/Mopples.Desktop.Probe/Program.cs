// The desktop host around a scene that says what reaches it, so that the host is tested apart from the game.
using Mopples.Desktop;
using Mopples.Desktop.Probe;

return CommandLine.Run(args, Console.Out, Console.Error, options => Launcher.Run(options, [Witness.Scene]));
