/*
 * Checks when a changed profile may reach the cloud copy, with one ScriptedCloud behind both the
 * sign-in and the saved games. StartUp takes a test through sign-in, profile and cloud load in
 * that order; SaveCoins and Settle then make a change and play on until its effects are in. The
 * profile and cloud managers are static, so what a test reads belongs to the run that was started
 * last.
 */
namespace Mopples.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private const string Champion = """{"_bestScore":900}""";

    private readonly ScriptedCloud cloud = new();
    private readonly HeadlessHost game = new();
    private int announcements;

    public CloudSaveTests() =>
        game.Host = game.Host with { Services = new DeviceServices { SignIn = cloud, SavedGames = cloud } };

    /// <summary>
    /// A clean load gives (true, false, 1) and a failed one (false, true, 0). A merge that succeeds
    /// after a failure gives (true, true, 1), as the error flag stays set.
    /// </summary>
    private (bool Loaded, bool Error, int Announcements) Outcome =>
        (CloudSaveManager.DataLoaded, CloudSaveManager.ErrorLoadingData, announcements);

    private UserData CloudProfile => Json.Read<UserData>(cloud.Text);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Saves_made_together_follow_one_another_and_the_last_is_finished_at_quit()
    {
        StartUp();
        Assert.Equal((true, false, 1), Outcome);
        Assert.Empty(cloud.Written);

        // The cloud copy waits for the file to have what it is given, so that it never runs ahead of it.
        UserDataManager.SetCoins(1, true);
        UserDataManager.SetCoins(2, true);
        Assert.Empty(cloud.Written);
        App.Data.Flush();
        // Each step lets one write through, so the copy shows 1 and then 2 instead of jumping to
        // the last value.
        game.Step();
        Assert.Equal(1, CloudProfile.Coins);
        game.Step();
        Assert.Equal(2, CloudProfile.Coins);

        UserDataManager.SetCoins(3, true);
        // Neither a flush nor a step follows the third save, so quitting has to finish both the
        // file and the cloud copy.
        game.Quit();
        Assert.Equal(3, CloudProfile.Coins);
    }

    [Theory]
    [InlineData(nameof(ISavedGames.Open))]
    [InlineData(nameof(ISavedGames.Read))]
    public void A_copy_that_could_not_be_read_is_not_overwritten_until_it_has_been_merged(string failing)
    {
        (cloud.Text, cloud.Failing) = (Champion, failing);
        StartUp();
        SaveCoins(300);
        Assert.Equal((false, true, 0), Outcome);
        Assert.Empty(cloud.Written);

        cloud.Failing = null;
        // The next save brings the merge about: the best score of 900 comes from the cloud and the
        // 400 coins from this device.
        SaveCoins(400);

        Assert.Equal((900, 400), (CloudProfile.BestScore, CloudProfile.Coins));
        Assert.Equal((true, true, 1), Outcome);
    }

    [Fact]
    public void A_copy_that_does_not_parse_is_replaced_only_once_it_has_been_kept_aside()
    {
        (cloud.Text, cloud.Failing) = ("{\"_bestSc", nameof(ISavedGames.SetAside));
        StartUp();
        SaveCoins(300);
        Assert.Equal((false, true, 0), Outcome);
        Assert.Empty(cloud.Written);

        cloud.Failing = null;
        SaveCoins(400);
        // A further save shows that the text is set aside once, since KeptAside must hold a single
        // entry.
        SaveCoins(500);

        Assert.Equal(["{\"_bestSc"], cloud.KeptAside);
        Assert.Equal(500, CloudProfile.Coins);
    }

    [Fact]
    public void A_sign_in_after_the_start_still_merges_both_copies()
    {
        (cloud.Text, cloud.IsSignedIn) = (Champion, false);
        StartUp();
        SaveCoins(300);
        Assert.Equal((false, true, 0), Outcome);
        Assert.False(PlatformServicesManager.Instance!.ShouldAuthenticate);

        cloud.IsSignedIn = true;
        // The flag alone raises no event; Initialize posts the one that reports the sign-in.
        cloud.Initialize();
        Settle();

        Assert.Equal((900, 300), (UserDataManager.BestScore, CloudProfile.Coins));
        Assert.Equal((true, true, 1), Outcome);
        Assert.True(PlatformServicesManager.Instance.ShouldAuthenticate);
    }

    [Fact]
    public void A_player_who_left_signed_out_is_not_kept_waiting_at_the_next_start()
    {
        StartUp();
        cloud.IsSignedIn = false;

        game.Start();

        // No frame is played after Login, so the attempt must be over when the call returns.
        Assert.True(Login().AttemptedLogginIn);
    }

    private static PlatformServicesManager Login()
    {
        var platform = new SceneObject("Platform").Add(new PlatformServicesManager());
        platform.Login();
        return platform;
    }

    /// <summary>Goes through the splash screen's steps, none of which may need its time limit.</summary>
    private void StartUp()
    {
        game.Start();
        // Initialize only posts its event, so the platform manager made below is there before a
        // frame delivers it.
        cloud.Initialize();
        CloudSaveManager.OnCloudSaveLoaded += () => announcements++;
        var platform = Login();
        UserDataManager.Init();
        game.RunUntil(() => platform.AttemptedLogginIn, seconds: 1);
        CloudSaveManager.Init();
        game.RunUntil(() => CloudSaveManager.DataLoaded || CloudSaveManager.ErrorLoadingData, seconds: 1);
    }

    private void SaveCoins(int coins)
    {
        UserDataManager.SetCoins(coins, true);
        Settle();
    }

    /// <summary>Plays a second with the files written in every frame, since the cloud copy waits for them.</summary>
    private void Settle()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            App.Data.Flush();
            game.Step();
        }
    }
}
