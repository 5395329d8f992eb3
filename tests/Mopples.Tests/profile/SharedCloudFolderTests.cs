/*
 * Lets two installations share one synced folder as their cloud, to check that progress passes
 * between them and outlives a damaged profile. The managers are static, so one computer runs at a
 * time and is quit before the other connects.
 */
using System.Text.Json;

namespace Mopples.Tests;

public sealed class SharedCloudFolderTests : IDisposable
{
    private readonly DirectoryInfo synced = Directory.CreateTempSubdirectory("mopples-cloud-");
    private readonly ConnectedApp desktop = new();
    private readonly ConnectedApp laptop = new();

    public void Dispose()
    {
        desktop.Dispose();
        laptop.Dispose();
        synced.Delete(recursive: true);
    }

    [Fact]
    public void TwoComputersEndWithTheMergedProfile()
    {
        SignIn(desktop);
        UserDataManager.SetBestScore(700, true);
        desktop.Quit();

        // Connected without the folder first, so that the laptop has a profile of its own to
        // merge.
        laptop.Connect();
        UserDataManager.SetTotalMatchPlayed(9, true);
        SignIn(laptop);
        Assert.Equal((700, 9), (UserDataManager.BestScore, UserDataManager.TotalMatchPlayed));
        laptop.Quit();

        SignIn(desktop);
        Assert.Equal((700, 9), (UserDataManager.BestScore, UserDataManager.TotalMatchPlayed));
    }

    [Fact]
    public void ADamagedProfileComesBackFromTheCloudCopy()
    {
        SignIn(desktop);
        UserDataManager.SetBestScore(700, true);
        desktop.Quit();
        File.WriteAllText(desktop.PathOf("UserData.bin"), "{\"_best");

        SignIn(desktop);

        Assert.Equal(700, UserDataManager.BestScore);
        Assert.True(File.Exists(desktop.PathOf("UserData.bin.damaged")));
    }

    private void SignIn(ConnectedApp computer)
    {
        computer.Connect(JsonSerializer.Serialize(new { cloudFolder = synced.FullName }));
        CloudSaveManager.Init();
        // DataLoaded alone could come too early, while the merged copy is still on its way to the
        // folder.
        computer.RunUntil(() => CloudSaveManager.DataLoaded && !CloudSaveManager.IsBusy);
    }
}
