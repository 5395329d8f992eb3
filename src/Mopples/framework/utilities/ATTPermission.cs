namespace Mopples;

public static class ATTPermission
{
    /// <summary>Where a platform's tracking prompt would open. No desktop has one, so nothing is asked.</summary>
    public static void GetPermission()
    {
    }
}
