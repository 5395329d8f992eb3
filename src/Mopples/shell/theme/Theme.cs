namespace Mopples;

/// <summary>The colours and measures that every screen shares. Lengths are canvas pixels.</summary>
public static class Theme
{
    public const float Margin = 34;
    public const float RoundButtonSize = 104;
    public const float PanelRadius = 64;
    public const float CardRadius = 40;

    /// <summary>A corner radius that makes any box a pill or a circle.</summary>
    public const float Round = 9999;

    /// <summary>The middle of the row of buttons and counters along the top of a screen.</summary>
    public const float TopBarY = 100;

    public static readonly Color SkyTop = Color.Hex(0x5B3FB0);
    public static readonly Color SkyMiddle = Color.Hex(0x35257A);
    public static readonly Color SkyBottom = Color.Hex(0x1F1650);
    public static readonly Color Board = Color.Hex(0x1B1249);
    public static readonly Color BoardCellLight = Color.Hex(0x3A2B85);
    public static readonly Color BoardCellDark = Color.Hex(0x2B1F69);
    public static readonly Color Ink = Color.Hex(0x2A1B4D);
    public static readonly Color Gold = Color.Hex(0xFFD24A);
    public static readonly Color Go = Color.Hex(0x5CCB4A);
    public static readonly Color Second = Color.Hex(0x45A8F5);
    public static readonly Color Quiet = Color.Hex(0x7A5FD6);
    public static readonly Color Badge = Color.Hex(0xFF5C7A);
    public static readonly Color Warm = Color.Hex(0xFF9F55);

    /// <summary>Secondary text and resting icons.</summary>
    public static readonly Color Muted = Color.Hex(0xC4B5F5);
    public static readonly Color Link = Second.Lighter(0.45f);
    public static readonly Color Panel = Color.Hex(0x3F2C91);
    public static readonly Color Sheet = Color.Hex(0x281C66);
    public static readonly Color Card = Color.Hex(0x4A369F);

    /// <summary>The sunken ground of counters and bars.</summary>
    public static readonly Color Well = Board.WithAlpha(0.6f);
    public static readonly Color Shadow = Color.Hex(0x0E0830, 0.45f);
    public static readonly Color Veil = Color.Hex(0x0E0830, 0.78f);
}
