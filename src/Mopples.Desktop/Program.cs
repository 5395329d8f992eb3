/*
 * Starts the game, with the allocator set up before any window opens.
 */
using Mopples;
using Mopples.Desktop;

NativeHeap.Configure();
NativeHeap.StartReleasing();
return CommandLine.Run(args, Console.Out, Console.Error, options => Launcher.Run(options, GameScenes.All));
