namespace Mopples.Tools;

/// <summary>Blocking downloads of one sheet of an online spreadsheet as text.</summary>
public sealed class DownloadGoogleSheet(Uri host)
{
    /// <summary>Any failure gives the empty string.</summary>
    public string DownloadTSV(string tableID, string sheetID)
    {
        try
        {
            return Download(tableID, "tsv", sheetID);
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <exception cref="HttpRequestException">The sheet could not be fetched.</exception>
    public string DownloadCSV(string tableID, string sheetID) => Download(tableID, "csv", sheetID);

    private string Download(string tableID, string format, string sheetID)
    {
        var address = new Uri(
            host,
            $"/spreadsheets/d/{WebRequest.Escape(tableID)}/export?format={format}&gid={WebRequest.Escape(sheetID)}");
        var request = new WebRequest(address);
        var result = request.GetAwaiter().GetResult();
        return result == WebResult.Success ? request.Text : throw new HttpRequestException($"{address}: {result}");
    }
}
