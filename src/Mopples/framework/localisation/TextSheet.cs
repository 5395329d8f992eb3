namespace ValmoranFramework.Localizaiton;

/// <summary>One language's column of a tab-separated sheet that has a header line and a key on every other.</summary>
public sealed record TextSheet(string Heading, Dictionary<string, string> Texts)
{
    private const int EnglishColumn = (int)Language.English + 1;

    /// <summary>English stands in for a cell that is empty or that a short line lacks.</summary>
    public static TextSheet Parse(string sheet, Language language)
    {
        var column = (int)language + 1;
        var lines = sheet.Replace("\r", "").Split('\n').Select(line => line.Split('\t')).ToList();
        var texts = new Dictionary<string, string>();
        foreach (var cells in lines.Skip(1).Where(cells => cells[0] != ""))
            texts[cells[0]] = Cell(cells, column) is { Length: > 0 } text ? text : Cell(cells, EnglishColumn);
        return new TextSheet(Cell(lines[0], column), texts);
    }

    private static string Cell(string[] cells, int column) => column < cells.Length ? cells[column] : "";
}
