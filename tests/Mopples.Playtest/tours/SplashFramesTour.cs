namespace Mopples.Playtest;

/// <summary>The splash frame by frame, from its first, for a strip.</summary>
public sealed class SplashFramesTour : Tour
{
    protected override bool OnlyOnRequest => true;

    protected override void Take()
    {
        Player.Start();
        for (var frame = 1; frame <= 40; frame++)
        {
            Player.Step();
            if (frame <= 4 || frame % 4 == 0)
                Shoot($"splash-{frame:00}");
        }
    }
}
