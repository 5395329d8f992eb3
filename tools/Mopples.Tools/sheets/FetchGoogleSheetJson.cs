namespace Mopples.Tools;

/// <summary>Downloads a sheet as JSON from a script deployed beside the spreadsheet.</summary>
public sealed class FetchGoogleSheetJson(Uri host)
{
    /// <summary>The empty string when an argument is empty or the request does not succeed.</summary>
    public async Task<string> DownloadData(string deploymentId, string sheetName)
    {
        if (IsMissing(deploymentId, "deployment id") || IsMissing(sheetName, "sheetName"))
            return "";

        var request = new WebRequest(new Uri(
            host, $"/macros/s/{WebRequest.Escape(deploymentId)}/exec?sheetName={WebRequest.Escape(sheetName)}"));
        return await request == WebResult.Success ? request.Text : "";
    }

    private static bool IsMissing(string value, string name)
    {
        if (value == "")
            Log.Error($"[FetchGoogleSheetJson] : {name} is empty string");
        return value == "";
    }
}
