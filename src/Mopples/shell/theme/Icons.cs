namespace Mopples;

/// <summary>
/// White, to be tinted; only the coin has colours of its own. An icon that shows a way of reading or of moving goes
/// onward (<see cref="Ui.Onward(Sprite)"/>); those of real things, clocks and arrows that turn stay as drawn.
/// </summary>
public static class Icons
{
    public static Sprite Back => Sprite.Load("icons/back");

    public static Sprite Bell => Sprite.Load("icons/bell");

    public static Sprite Book => Sprite.Load("icons/book");

    public static Sprite Burst => Sprite.Load("icons/burst");

    public static Sprite Check => Sprite.Load("icons/check");

    public static Sprite Clock => Sprite.Load("icons/clock");

    public static Sprite Close => Sprite.Load("icons/close");

    public static Sprite Coin => Sprite.Load("icons/coin");

    public static Sprite Crown => Sprite.Load("icons/crown");

    public static Sprite Drop => Sprite.Load("icons/drop");

    public static Sprite Forward => Sprite.Load("icons/forward");

    public static Sprite Gift => Sprite.Load("icons/gift");

    public static Sprite Heart => Sprite.Load("icons/heart");

    public static Sprite Help => Sprite.Load("icons/help");

    public static Sprite Home => Sprite.Load("icons/home");

    /// <summary>A row swept by an arrow, in the way lines are read.</summary>
    public static Sprite Lines => Ui.Onward(Sprite.Load("icons/lines"));

    public static Sprite Lock => Sprite.Load("icons/lock");

    public static Sprite Mopple => Sprite.Load("icons/mopple");

    public static Sprite Music => Sprite.Load("icons/music");

    public static Sprite Play => Sprite.Load("icons/play");

    public static Sprite Plus => Sprite.Load("icons/plus");

    public static Sprite Podium => Sprite.Load("icons/podium");

    public static Sprite Replay => Sprite.Load("icons/replay");

    public static Sprite Ring => Sprite.Load("icons/ring");

    public static Sprite Settings => Sprite.Load("icons/settings");

    public static Sprite Sound => Sprite.Load("icons/sound");

    public static Sprite Square => Sprite.Load("icons/square");

    public static Sprite Star => Sprite.Load("icons/star");

    public static Sprite Target => Sprite.Load("icons/target");

    public static Sprite Trophy => Sprite.Load("icons/trophy");

    public static Sprite Vibration => Sprite.Load("icons/vibration");
}
