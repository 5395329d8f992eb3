/*
 * Checks that damaged or missing catalogue files stop the load with an exception that names the
 * file, the field and the reason. The tests that damage a file first call ScratchCopyOf, which
 * copies the catalogues and points Assets.Folder at the copy, and only then change the file and
 * call Load. The shipped files are thus left as they are. The catalogues are static and outlive a
 * test, so Dispose resets the static state before it deletes the copy.
 */
using System.Text.Json.Nodes;

namespace Mopples.Tests;

public sealed class CataloguesTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("mopples-data-");

    public void Dispose()
    {
        Statics.Reset();
        scratch.Delete(recursive: true);
    }

    /// <summary>
    /// The field is a path whose numbers are array indices, so schemes/1/cells is reported as
    /// $.schemes[1].cells. The value is JSON text, and the last column is only the beginning of the
    /// expected message.
    /// </summary>
    [Theory]
    [InlineData("shapes/hard", "schemes/1/cells", """["###@##"]""", "$.schemes[1].cells: must be at most 5 cells")]
    [InlineData("shapes/hard", "schemes/1/cells", """["##"]""", "$.schemes[1].cells: must mark its origin")]
    [InlineData("shapes/hard", "schemes/1/cells", """["@x"]""", "$.schemes[1].cells: must be drawn with")]
    [InlineData("shapes/hard", "schemes/1/cells", """[{"x":1,"y":0}]""", "$.schemes[1].cells: must hold (0, 0)")]
    [InlineData("shapes/hard", "schemes/1/cells", "7", "$.schemes[1].cells: ")]
    [InlineData("shapes/hard", "schemes/1/cells", "null", "$.schemes[1].cells: ")]
    [InlineData("shapes/hard", "schemes/1", "null", "$.schemes[1]: must not be null")]
    [InlineData("shapes/single-cell", "schemes/0/cells", """["@#"]""", "$.schemes[0].cells: must be the single cell")]
    [InlineData("difficulty", "difficulties/0/Moves", "1", "$.difficulties[0].Moves: must be 0")]
    [InlineData("difficulty", "difficulties/2/Moves", "3", "$.difficulties[2].Moves: must be above the one before")]
    [InlineData("tile-spawn", "tileSpawnData", "[]", "$.tileSpawnData: must hold at least 1")]
    [InlineData("tile-spawn", "tileSpawnData/1/gridFilled/max", "4", "$.tileSpawnData[1].gridFilled.max: must be at")]
    [InlineData("creatures", "creatures/3/level", "3", "$.creatures[3]: must be the Vertical creature of level 2")]
    [InlineData("creatures", "creatures/0/color", "\"green\"", "$.creatures[0].color: must be written as #RRGGBB")]
    [InlineData("creature-unlocks", "unlockMechanism/2/monstersForBar", "[1,2]", "$.unlockMechanism[2].monstersForBar")]
    [InlineData("score", "Sqaure", "100", "$.Sqaure: ")]
    [InlineData("tile-colours", "tileColors/8/premium", "true", "$.tileColors[8].premium: must be set from index 9")]
    [InlineData("ladder", "levels/0/rewardAmount", "99", "$.levels[0].rewardAmount: must be from 0 to")]
    [InlineData("ladder", "levels/4/pointRequired", "0", "$.levels[4].pointRequired: must be at least 1, but is 0")]
    [InlineData("tutorial", "stages/0/placePosition/y", "3", "$.stages[0].placePosition: must put the piece on free")]
    [InlineData("tutorial", "stages/1/occupiedPositions/2", "\"..\"", "$.stages[1].occupiedPositions: must be 9 rows")]
    [InlineData("tutorial", "stages/4/monsters/1/monsterIndex", "1", "$.stages[4].monsters: must be two of a kind")]
    [InlineData("tutorial", "stages/5/monsters", "[]", "$.stages[5].monsters: must hold one at (4, 4)")]
    [InlineData("tutorial", "stages/5/clearGridBeforeStart", "false", "$.stages[5].clearGridBeforeStart: must be set")]
    public void ABrokenValueIsNamedByFileFieldAndReason(string name, string field, string value, string expected)
    {
        var file = ScratchCopyOf(name);
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var steps = field.Split('/');
        // A JSON node is replaced through its owner, so the walk stops one step early. For
        // schemes/1/cells it goes from the root to the array and on to its element 1, whose cells
        // are then set.
        var owner = steps[..^1]
            .Aggregate(root, (node, step) => (node is JsonArray ? node[int.Parse(step)] : node[step])!);
        // An array takes a number and an object a name. Setting a name that is absent adds it, and
        // the text null is parsed to a null node, which is written as JSON null.
        if (owner is JsonArray)
            owner[int.Parse(steps[^1])] = JsonNode.Parse(value);
        else
            owner[steps[^1]] = JsonNode.Parse(value);
        File.WriteAllText(file, root.ToJsonString());

        var failure = Assert.Throws<CatalogueException>(Catalogues.Load);

        Assert.StartsWith($"catalogues/{name}.json: {expected}", failure.Message);
    }

    /// <summary>
    /// A null text stands for a file that does not exist, unlike the empty string, which makes an
    /// empty file.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{}", true)]
    [InlineData("""{"levels":[""", false)]
    public void AMissingOrUnreadableFileIsNamed(string? text, bool readAhead)
    {
        var file = ScratchCopyOf("ladder");
        File.Delete(file);
        if (text is not null)
            File.WriteAllText(file, text);
        // The file is already broken here. Reading ahead must not throw by itself; the failure has
        // to come out of Load in the same form as without it.
        if (readAhead)
            Catalogues.ReadAhead();

        Assert.StartsWith("catalogues/ladder.json: $", Assert.Throws<CatalogueException>(Catalogues.Load).Message);
    }

    /// <summary>
    /// The names are taken from the folder, without extension, so a new catalogue joins the test by
    /// itself.
    /// </summary>
    public static TheoryData<string> EveryCatalogue => [
        .. Directory.GetFiles(Assets.PathOf("catalogues"), "*.json", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Assets.PathOf("catalogues"), file), null)),
    ];

    [Theory]
    [MemberData(nameof(EveryCatalogue))]
    public void TheStartReadsEveryCatalogue(string name)
    {
        // A catalogue that Load did not read would not be missed, and the expected exception would
        // not come.
        File.Delete(ScratchCopyOf(name));

        Assert.StartsWith($"catalogues/{name}.json: ", Assert.Throws<CatalogueException>(Catalogues.Load).Message);
    }

    [Fact]
    public void ChangesInMemoryLastForOneRunOnly()
    {
        Catalogues.Creatures.UpdatePrices([1]);
        // Loading again within a run must keep the changed price.
        Catalogues.Load();
        Assert.Equal(1, Catalogues.Creatures.GetMonster(1)!.scheme.price);

        Statics.Reset();

        // After the reset the shipped price is back on first use, without a call to Load here.
        Assert.Equal(2500, Catalogues.Creatures.GetMonster(1)!.scheme.price);
    }

    private string ScratchCopyOf(string name)
    {
        // The whole folder is copied because Load needs the other catalogues too. The paths are
        // taken relative to Assets.Folder, so that folder may change only after the loop. Call
        // this once per test: File.Copy does not overwrite, and a second call would meet existing
        // files.
        foreach (var file in Directory.GetFiles(Assets.PathOf("catalogues"), "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(scratch.FullName, Path.GetRelativePath(Assets.Folder, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }

        Assets.Folder = scratch.FullName;
        return Assets.PathOf($"catalogues/{name}.json");
    }
}
