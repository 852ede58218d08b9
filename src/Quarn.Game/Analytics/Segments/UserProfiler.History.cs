/*
 * Gives segments the player's purchase history and activity, as amounts, counts and minutes
 * elapsed. Purchases come from m_iapRecord, which Initialize creates; the service's figures go
 * through IntFigure, LongFigure and FloatFigure to the user-analytics controller's cache. They are
 * looked up at each read, so they change when a new reply arrives. Times become minutes against
 * the game's clock, m_currentTimeCallback.
 */
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Analytics.Segments;

// What the player has bought and when they played: by the game's own record, and by the service's figures, which are -1 until fetched.
public partial class UserProfiler
{
    /// <summary>
    /// Null until Initialize. The IAP amounts in money, the last purchase and the Record methods
    /// throw before then, while the hard and soft currency figures answer 0.
    /// </summary>
    private IAPRecord? m_iapRecord;

    public virtual double IAPMaximum => RoundedToCents(m_iapRecord!.IAPMax);
    public virtual double IAPAverage => RoundedToCents(m_iapRecord!.IAPAverage);
    public virtual double IAPTotal => RoundedToCents(m_iapRecord!.IAPTotal);
    public virtual double LastIAPValue => RoundedToCents(m_iapRecord!.LastIAPValue);
    public virtual string LastIAPName => m_iapRecord!.LastIAPName;
    public virtual double HardCurrencyIAPMaximum => m_iapRecord?.HardCurrencyIAPMax ?? 0;
    public virtual double HardCurrencyIAPAverage => m_iapRecord?.HardCurrencyIAPAverage ?? 0;
    public virtual double HardCurrencyIAPTotal => m_iapRecord?.HardCurrencyIAPTotal ?? 0;
    public virtual double SoftCurrencyIAPMaximum => m_iapRecord?.SoftCurrencyIAPMax ?? 0;
    public virtual double SoftCurrencyIAPAverage => m_iapRecord?.SoftCurrencyIAPAverage ?? 0;
    public virtual double SoftCurrencyIAPTotal => m_iapRecord?.SoftCurrencyIAPTotal ?? 0;

    /// <summary>Two thousand years' worth for a player who has bought nothing.</summary>
    public float MinutesSinceLastPurchase => MinutesSince(m_iapRecord!.LastIAPTimestamp);

    /// <summary>Since the start before this one, or -1 when there was none.</summary>
    public float MinutesSinceLastLogin =>
        m_iapRecord!.LastLoginTimestamp is var time && time >= DateTime.UnixEpoch ? MinutesSince(time) : -1;

    /// <summary>
    /// A result of -1 stands both for nothing cached and for a figure that the reply left out.
    /// </summary>
    public int RFM => IntFigure(UserAnalytic.RFM);
    public int RFM_R => IntFigure(UserAnalytic.RFM_R);
    public int RFM_F => IntFigure(UserAnalytic.RFM_F);
    public int RFM_M => IntFigure(UserAnalytic.RFM_M);
    public int NumberOfDaysActive7Day => IntFigure(UserAnalytic.NumberOfDaysActive7Day);
    public int NumberOfPurchases => IntFigure(UserAnalytic.NumberOfPurchases);
    public int NumberOfDaysWithMatch => IntFigure(UserAnalytic.NumberOfDaysWithMatch);
    public float TotalSpend7Day => FloatFigure(UserAnalytic.TotalSpend7Day);
    public float TotalSpend30Day => FloatFigure(UserAnalytic.TotalSpend30Day);
    public float AverageSpend7Day => FloatFigure(UserAnalytic.AverageSpend7Day);
    public float AverageSpend14Day => FloatFigure(UserAnalytic.AverageSpend14Day);
    public float AverageSpend30Day => FloatFigure(UserAnalytic.AverageSpend30Day);
    public float AverageSpend60Day => FloatFigure(UserAnalytic.AverageSpend60Day);
    public float BalanceScoreAdjustment => FloatFigure(UserAnalytic.BalanceScoreAdjustment, fallback: 0);
    public long LastLogin => LongFigure(UserAnalytic.LastLogin);
    public long InstallDateMillisecondsSinceEpoch => LongFigure(UserAnalytic.InstallDate);

    /// <summary>
    /// An install 90,000 ms before the clock's present gives 1.5. A negative date counts as unknown
    /// and gives -1, so test for that before comparing ages.
    /// </summary>
    public float MinutesSinceInstall =>
        InstallDateMillisecondsSinceEpoch is >= 0 and var installed ? MinutesSince(DateTime.UnixEpoch.AddMilliseconds(installed)) : -1;

    /// <summary>
    /// An unknown login, -1 or 0, counts as now, so the time since it comes out near zero and not
    /// as decades.
    /// </summary>
    public DateTime LastLoginTime => LastLogin > 0 ? DateTime.UnixEpoch.AddMilliseconds(LastLogin) : m_currentTimeCallback();

    public void RecordIAP(string? saleName, string? itemName, double price) => m_iapRecord!.RecordIAP(saleName, itemName, price);

    public void RecordLoginTimestamp() => m_iapRecord!.RecordLoginTimestamp();

    /// <summary>
    /// Math.Round sends an exact half to the even neighbour: 0.125 becomes 0.12 and 0.375 becomes
    /// 0.38.
    /// </summary>
    private static double RoundedToCents(double dollars) => Math.Round(dollars, 2);

    /// <summary>
    /// DateTime subtraction ignores the kind of its operands, so the clock must be in UTC to match
    /// times counted from the Unix epoch. A time ahead of the clock gives a negative result.
    /// </summary>
    private float MinutesSince(DateTime time) => (float)(m_currentTimeCallback() - time).TotalMinutes;

    private int IntFigure(UserAnalytic key) => m_userAnalyticsController.GetInt(key, out var value) ? value : -1;

    private long LongFigure(UserAnalytic key) => m_userAnalyticsController.GetLong(key, out var value) ? value : -1;

    /// <summary>
    /// The fallback serves only when GetFloat returns false; a cached -1 comes back as -1 whatever
    /// the fallback.
    /// </summary>
    private float FloatFigure(UserAnalytic key, float fallback = -1) =>
        m_userAnalyticsController.GetFloat(key, out var value) ? value : fallback;
}
