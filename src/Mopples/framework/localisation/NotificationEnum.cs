/*
 * Names the sheet's rows: NOTIFICATION_1 is looked up as NOTIFICATION_1_TITLE for Title and
 * NOTIFICATION_1_TEXT for Body.
 */
namespace ValmoranFramework.Localizaiton;

/// <summary>The keys of the reminder sheet.</summary>
public enum NotificationEnum
{
    NOTIFICATION_1 = 1,
    NOTIFICATION_2,
    NOTIFICATION_3,
    NOTIFICATION_4,
    NOTIFICATION_5,
    NOTIFICATION_6,
    NOTIFICATION_DAILYGOAL_1,
    NOTIFICATION_WEEKLYGOAL_1,
}

public enum NotificationDataType
{
    Title,
    Body,
}
