namespace Mopples.Engine;

/// <summary>A resonant filter that stays stable while it is swept, with a gain of 1 at its centre.</summary>
internal struct BandPass
{
    private float tuning;
    private float damping;
    private float band;
    private float low;

    public void Tune(float hertz, float focus)
    {
        tuning = float.TanPi(MathF.Min(hertz / Mixer.SampleRate, 0.45f));
        damping = 1 / focus;
    }

    public float Filter(float sample)
    {
        var passed = (band + tuning * (sample - low)) / (1 + tuning * (tuning + damping));
        band = 2 * passed - band;
        low += 2 * tuning * passed;
        return passed * damping;
    }
}
