/*
 * Holds the art folder and three fur colours of each creature. The static list feeds the creature
 * templates, which are looked up by level and direction, so moving an entry hands its model and
 * colours to a different creature.
 */
namespace Mopples;

/// <summary>What sets one creature's model apart: its folder under <c>data/art/creatures</c> and its fur.</summary>
internal sealed record CreatureLook(string Folder, Color Light, Color Middle, Color Dark)
{
    /// <summary>
    /// Lets the table give colours as plain hex numbers; each is converted once, when the list is
    /// built.
    /// </summary>
    private CreatureLook(string folder, uint light, uint middle, uint dark)
        : this(folder, Color.Hex(light), Color.Hex(middle), Color.Hex(dark))
    {
    }

    /// <summary>In the order of the creature catalogue.</summary>
    public static IReadOnlyList<CreatureLook> All { get; } =
    [
        new("sprig", 0xD2FA8C, 0x7FD641, 0x2F9638),
        new("clover", 0xE4FFE0, 0x7CEBB0, 0x25A884),
        new("bobbin", 0xBDEBFF, 0x52B8F8, 0x2474D6),
        new("hopkin", 0x9CF5EA, 0x22C3C0, 0x0C7A94),
        new("fizz", 0xFFCDE6, 0xFF7AB8, 0xD2388A),
        new("twirl", 0xFFA99C, 0xF8525A, 0xB81E48),
        new("grumble", 0xDFC4FF, 0xA873F5, 0x6B38CC),
        new("bramble", 0xB2BCFF, 0x6670F0, 0x3E3ABC),
        new("sunny", 0xFFF6B0, 0xFFD23E, 0xEB9218),
        new("luna", 0xFFFFFF, 0xD8E1FF, 0x8C98E2),
    ];

    /// <summary>
    /// For sprig, a part named "x" resolves to creatures/sprig/x.
    /// </summary>
    public Sprite Part(string name) => Sprite.Load($"creatures/{Folder}/{name}");
}
