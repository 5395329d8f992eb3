namespace Mopples;

/// <summary>Values shared by the interface's animations. Times are in seconds.</summary>
public static class AnimationConstant
{
    public const float TAB_BUTTON_FADE_TIME = 0.1f;
    public const float TAB_BUTTON_HIDE_ALPHA = 0.5f;
    public const float BUTTON_SIZE_ANIM_FACTOR = 0.75f;
    public const float BUTTON_SIZE_ANIM_TIME = 0.1f;
}
