namespace Mopples;

public static class AnimatorExtension
{
    /// <summary>In seconds; 0 when the animator has no clip of that name.</summary>
    public static float GetAnimationClipLength(this Animator animator, string clipName) =>
        animator.Clips.FirstOrDefault(clip => clip.Name == clipName)?.Length ?? 0;
}
