namespace Mopples.Engine;

/// <summary>The components that have work in one step of the frame, in the order in which they joined.</summary>
/// <param name="step">Does one component's work and answers whether it stays for the next frame.</param>
internal sealed class Phase(int index, Func<Component, bool> step)
{
    private readonly List<Component> members = [];
    private readonly int bit = 1 << index;

    public void Join(Component component)
    {
        if ((component.Phases & bit) != 0)
            return;
        component.Phases |= bit;
        members.Add(component);
    }

    public void Run()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member.IsRunning && Step(member))
                members[kept++] = member;
            else
                member.Phases &= ~bit;
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    public void Clear() => members.Clear();

    private bool Step(Component member)
    {
        try
        {
            return step(member);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return this != Stage.Starts;
        }
    }
}
