using Mopples;
using Mopples.Desktop;

NativeHeap.Configure();
return CommandLine.Run(args, Console.Out, Console.Error, options => Launcher.Run(options, GameScenes.All));
