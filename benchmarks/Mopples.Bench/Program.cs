// Measures the game against baselines taken in the same run, and prints one "name value" line a figure.
using Mopples.Bench;
using Mopples.Desktop;

// As the game does, so that each part measures the process that players run.
NativeHeap.Configure();
NativeHeap.StartReleasing();
return args switch
{
    [] => Report.Run(Console.Out),
    ["bare"] => Figures.Print(BareWindow.Measure()),
    ["match"] => Figures.Print(WindowedMatch.Measure()),
    ["headless"] => Figures.Print(HeadlessPlay.Measure()),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: mopples-bench [bare | match | headless]");
    return 2;
}
