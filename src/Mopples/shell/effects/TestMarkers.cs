namespace Mopples;

// Components without behaviour, by which a test scene can tag the objects that it wants to find again.

public sealed class TestSubject : Component;

public sealed class TestOrigin : Component;

public sealed class TestTarget : Component;
