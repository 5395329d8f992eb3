namespace Mopples;

/// <summary>Sound names kept apart from <see cref="SFXNames"/>. Only the click has a catalogue entry.</summary>
public static class SoundConstant
{
    public static readonly string ButtonClick = "button-click";
    public static readonly string? Place_Piece_Initial = "place-piece";
    public static readonly string? Line_Explode_Initial = "line-explode";
    public static readonly string? Combo_Explode_Initial = "combo-explode";

    public static string PLACE_PIECE => Place_Piece_Initial ?? "";

    public static string LINE_EXPLODE => Line_Explode_Initial ?? "";

    public static string COMBO_EXPLODE => Combo_Explode_Initial ?? "";
}
