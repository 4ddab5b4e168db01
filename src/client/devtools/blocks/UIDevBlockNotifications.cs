/*
 * Drives NotificationsController by hand, through handlers that read the fields at the press.
 * UpdateValues splits the controller's time shift into days and seconds, and
 * OnNotificationsOverride puts the two together again.
 */
namespace Velmora.Client;

/// <summary>Schedules, lists and cancels reminders, and shifts the time for which they are set.</summary>
sealed class UIDevBlockNotifications() : UIDevBlock("Notifications")
{
    /// <summary>Keeps a mistyped shift within the calendar.</summary>
    const int MostDays = 36_500;

    /// <summary>
    /// None is offered as well; it is also what OnNotificationsSet falls back to when no valid type
    /// is chosen.
    /// </summary>
    readonly Dropdown cb_notifications = Kit.Dropdown(GetOptionsFromEnum<NotificationType>(skipNone: false));
    readonly TextField ed_notifications_set_seconds = Field();
    readonly TextField ed_notifications_add_days = Field();
    readonly TextField ed_notifications_add_seconds = Field();

    static NotificationsController Notifications => NotificationsController.Instance;

    public override void UpdateValues()
    {
        var shift = Notifications.DevAddTimeToNow;
        SetIntValue(ed_notifications_add_days, shift.Days);
        // What is left after the whole days: a shift of 1 day, 1 hour and 30 seconds shows as 1
        // and 3630.
        SetIntValue(ed_notifications_add_seconds, (int)(shift - TimeSpan.FromDays(shift.Days)).TotalSeconds);
    }

    protected override Node[] Lines() =>
        [
            Line(Cell("Type", cb_notifications)),
            Line(Cell("In seconds", ed_notifications_set_seconds), Command("Schedule", OnNotificationsSet)),
            Line(
                Cell("Add days", ed_notifications_add_days),
                Cell("Add seconds", ed_notifications_add_seconds),
                Command("Shift time", OnNotificationsOverride)
            ),
            Line(Command("Print pending", Notifications.PrintPending), Command("Cancel all", Notifications.CancelAll)),
            Line(
                Command("Reschedule", OnNotificationsReschedule),
                Command("Forget the answer", Notifications.ResetPlayerAnswer)
            ),
        ];

    static void OnNotificationsReschedule()
    {
        // Zeroed before the call, so that rescheduling starts from zero and not from the value of
        // an earlier round.
        Notifications.LastReturnToGameScheduled = 0;
        Notifications.RescheduleNotifications();
    }

    void OnNotificationsSet() =>
        Notifications.ScheduleNotification(
            GetEnumValue(cb_notifications, NotificationType.None),
            GetIntValue(ed_notifications_set_seconds)
        );

    /// <summary>
    /// Replaces the old shift and does not add to it, so two blank fields set it to zero. Only the
    /// days need a limit, as the largest int of seconds is about 24,855 days.
    /// </summary>
    void OnNotificationsOverride() =>
        Notifications.DevAddTimeToNow = TimeSpan.FromDays(
            Math.Clamp(GetIntValue(ed_notifications_add_days), -MostDays, MostDays),
            seconds: GetIntValue(ed_notifications_add_seconds)
        );
}
