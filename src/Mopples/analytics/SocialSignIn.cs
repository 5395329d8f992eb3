namespace Mopples;

public sealed record SocialUser(string Id, string FirstName, string LastName, string Name);

/// <summary>A social network's account. Requests answer on the main thread, with null when they fail.</summary>
public interface ISocialNetwork
{
    /// <summary>What the access token allows; null without a token.</summary>
    IReadOnlyCollection<string>? GrantedPermissions { get; }

    void LogIn(IReadOnlyList<string> readPermissions, Action<bool> done);

    void GetFriends(Action<IReadOnlyList<SocialUser>?> done);

    void GetUser(string id, IReadOnlyList<string> fields, Action<SocialUser?> done);

    void GetPicture(string id, string size, Action<byte[]?> done);
}

/// <summary>What the game would ask of a Facebook account.</summary>
public sealed class SocialSignIn(ISocialNetwork network)
{
    public void LogIn(Action<bool> done) => network.LogIn(["public_profile", "email"], done);

    public void GetFriends(Action<IReadOnlyList<SocialUser>> done) => network.GetFriends(found => done(found ?? []));

    public void GetNames(string userId, Action<SocialUser?> done) =>
        network.GetUser(userId, ["first_name", "last_name", "name"], done);

    public void GetSmallPicture(string userId, Action<byte[]?> done) => network.GetPicture(userId, "small", done);

    /// <exception cref="InvalidOperationException">Nobody is logged in.</exception>
    public bool HasPermission(string permission) => network.GrantedPermissions?.Contains(permission)
        ?? throw new InvalidOperationException("can't get permissions without a token access");
}
