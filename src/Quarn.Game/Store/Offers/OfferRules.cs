using Quarn.Game.Core.Timing;

namespace Quarn.Game.Store.Offers;

/// <summary>The places at which offers may appear that the framework knows of. A game numbers its own.</summary>
public enum CasualDynamicOfferSurfacePoint
{
    CollectionEvent = 2000,
}

/// <summary>What the offer services have in common. Their times are whole Unix seconds by the server's clock.</summary>
internal static class OfferRules
{
    public const string c_feature = "sales_2019";

    public static int Now(this IOfferRoot game) => (int)game.timeController.CurrentUnixTime();

    public static bool HasOffers(this IOfferRoot game) => game.features.GetValue(c_feature);

    public static bool CanSurfaceOffers(this IOfferRoot game) => game.HasOffers() && game.IsOnlineAndTimeValid();

    /// <summary>When the schedule's running window ends. Null when none runs, or there is no such schedule.</summary>
    public static int? EndOfRunningWindow(this IOfferRoot game, string? scheduleReference) =>
        EndOfRunningWindow(game.casualDataCacheController.GetEventSchedule(scheduleReference));

    /// <summary>When the schedule's running window ends. Null when none runs, or there is no schedule.</summary>
    public static int? EndOfRunningWindow(EventSchedule? schedule) =>
        schedule is not null && schedule.IsActive()
            ? BrelkTimeController.DateTimeToUnixTime(DateTime.SpecifyKind(schedule.EndTime(), DateTimeKind.Utc))
            : null;

    public static int MinutesLater(int now, int minutes, int latest) => (int)Math.Min(now + Math.Max(minutes, 0) * 60L, latest);
}
