namespace Mopples;

/// <summary>The sound catalogue: the clips and settings behind each name.</summary>
public sealed class SFXList : ICheckable
{
    private static readonly SFXListItem silence = new();

    public List<SFXListItem> sfxList = [];

    /// <summary>The first entry with exactly this name, or one without clips.</summary>
    public SFXListItem Get(string? name)
    {
        foreach (var item in sfxList)
        {
            if (item.name == name)
                return item;
        }

        return silence;
    }

    /// <summary>Logs each name with its first clip, for whoever edits the catalogue.</summary>
    public void PrintNames() => Log.Info("Songs list log" + string.Concat(sfxList.Select(item =>
        $"\n{item.name} ({(item.clips is [var first, ..] ? $"{first.Name}.wav" : "no audio file assigned")})")));

    public void Check(Checker check) => check.Each(sfxList, atLeast: 0);
}
