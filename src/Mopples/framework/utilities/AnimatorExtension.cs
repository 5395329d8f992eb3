namespace Mopples;

public static class AnimatorExtension
{
    /// <summary>In seconds; 0 when the animator has no clip of that name.</summary>
    public static float GetAnimationClipLength(this Animator animator, string clipName) =>
        animator.Clips.FirstOrDefault(clip => clip.Name == clipName)?.Length ?? 0;

    /// <summary>Plays a clip, and gives a routine the wait for its end.</summary>
    public static Wait PlayThrough(this Animator animator, string clipName)
    {
        animator.Play(clipName);
        return Wait.Seconds(animator.GetAnimationClipLength(clipName));
    }
}
