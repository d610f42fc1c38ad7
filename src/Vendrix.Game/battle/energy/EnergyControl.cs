using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// Regenerates the player's energy while it is below the maximum: one point per 60 s of play time. The moment the
/// current countdown started is kept in the preferences (local time, one int per date part), so the countdown goes
/// on across restarts; however long the player was away, the first frame back grants a single point. A clock that
/// goes back never stalls it: a start in the future counts as now.
/// </summary>
public class EnergyControl
{
    public int MaxEnergy = 200;
    public int GetOneEnergyTime = 60;

    DateTime lastRecordTime;
    DateTime nextAddTime;
    bool daoJiShi;
    double daoJiShiTiming;

    const string YearKey = "Timeunit_year";
    const string MonthKey = "Timeunit_month";
    const string DayKey = "Timeunit_day";
    const string HourKey = "Timeunit_hour";
    const string MinuteKey = "Timeunit_minute";
    const string SecondKey = "Timeunit_second";
    static readonly string[] Parts = { YearKey, MonthKey, DayKey, HourKey, MinuteKey, SecondKey };

    static int Energy
    {
        get => PlayerData.Instance.Energy;
        set => PlayerData.Instance.Energy = value;
    }

    /// <summary>
    /// The stored start of the countdown. With none of its parts stored (a first start) it is now, and the energy is
    /// filled to the maximum; parts that are there but unreadable are damage, not a first start. A start later than
    /// now (the clock set back, a zone further west) counts as now. Writing it stores the six parts and flushes the
    /// preferences.
    /// </summary>
    public DateTime LastRecordTime
    {
        get
        {
            if (!Array.Exists(Parts, Prefs.HasKey))
            {
                LastRecordTime = DeviceClock.Now;
                Energy = MaxEnergy;
                PlayerData.Instance.Save();
                return lastRecordTime;
            }
            if (TryReadStored(out var stored))
            {
                lastRecordTime = stored;
                CountFromNowIfAhead();
                return lastRecordTime;
            }
            // Hand-edited or damaged parts: count from now rather than refuse to start; the energy stays as it is.
            Log.Warning("the stored energy time "
                + PartText(YearKey) + "-" + PartText(MonthKey) + "-" + PartText(DayKey) + " "
                + PartText(HourKey) + ":" + PartText(MinuteKey) + ":" + PartText(SecondKey)
                + " is not a date; the countdown starts from now");
            LastRecordTime = DeviceClock.Now;
            return lastRecordTime;
        }
        set
        {
            lastRecordTime = value;
            Prefs.SetInt(YearKey, value.Year);
            Prefs.SetInt(MonthKey, value.Month);
            Prefs.SetInt(DayKey, value.Day);
            Prefs.SetInt(HourKey, value.Hour);
            Prefs.SetInt(MinuteKey, value.Minute);
            Prefs.SetInt(SecondKey, value.Second);
            Prefs.Save();
        }
    }

    public bool DaoJiShi => daoJiShi;

    public double DaoJiShiTiming => daoJiShiTiming;

    public void Init()
    {
        _ = LastRecordTime;
        SetNextAddTime();
        HandleDaoJiShi();
    }

    public void Trigger()
    {
        SetNextAddTime();
        HandleDaoJiShi();
    }

    /// <summary>When the next point is due; the calendar's last moment when that lies beyond it.</summary>
    public DateTime NextAddTime => nextAddTime;

    public void SetNextAddTime()
    {
        if (Energy >= MaxEnergy) return;
        nextAddTime = lastRecordTime <= DateTime.MaxValue.AddSeconds(-GetOneEnergyTime)
            ? lastRecordTime.AddSeconds(GetOneEnergyTime)
            : DateTime.MaxValue;
    }

    public void HandleDaoJiShi()
    {
        if (Energy < MaxEnergy)
        {
            CountFromNowIfAhead();
            // From the start rather than from the due time, which the calendar's end may have cut short.
            daoJiShiTiming = GetOneEnergyTime - (DeviceClock.Now - lastRecordTime).TotalSeconds;
            daoJiShi = true;
        }
        else
        {
            daoJiShi = false;
        }
    }

    /// <summary>The frame step: counts down on scaled time and grants one point when it runs out.</summary>
    public void Update() => DaoJiShiLogic();

    public void DaoJiShiLogic()
    {
        if (!daoJiShi) return;
        daoJiShiTiming -= EngineTime.deltaTime;
        if (daoJiShiTiming > 0) return;
        AddEnergy(1);
        LastRecordTime = DeviceClock.Now;
        SetNextAddTime();
        HandleDaoJiShi();
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
    }

    /// <summary>Grants energy, past the maximum too; reaching the maximum stops the countdown. Broadcasts nothing.</summary>
    public void AddEnergy(int energy)
    {
        var before = Energy;
        Energy = before + energy;
        PlayerData.Instance.Save();
        if (before < MaxEnergy && Energy >= MaxEnergy)
        {
            LastRecordTime = DeviceClock.Now;
            SetNextAddTime();
            HandleDaoJiShi();
        }
    }

    /// <summary>
    /// Spends energy when there is enough. Dropping below the maximum starts a fresh countdown; a countdown already
    /// running keeps its start.
    /// </summary>
    public bool UseEnergy(int energy)
    {
        var before = Energy;
        if (before < energy) return false;
        Energy = before - energy;
        PlayerData.Instance.Save();
        if (before >= MaxEnergy && Energy < MaxEnergy) LastRecordTime = DeviceClock.Now;
        SetNextAddTime();
        HandleDaoJiShi();
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
        return true;
    }

    public void OnApplicationPause(bool isPause)
    {
        if (isPause) return;
        SetNextAddTime();
        HandleDaoJiShi();
    }

    /// <summary>A countdown that started later than now would stall until then: it starts now instead, said once.</summary>
    void CountFromNowIfAhead()
    {
        var now = DeviceClock.Now;
        if (lastRecordTime <= now) return;
        Log.Warning("the stored energy time " + lastRecordTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)
            + " is later than now; the countdown starts from now");
        LastRecordTime = now;
        SetNextAddTime();
    }

    static string PartText(string key) => IsInt(key) ? Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : "?";

    static bool TryReadStored(out DateTime stored)
    {
        stored = default;
        if (!Array.TrueForAll(Parts, IsInt)) return false;
        int year = Prefs.GetInt(YearKey), month = Prefs.GetInt(MonthKey), day = Prefs.GetInt(DayKey);
        int hour = Prefs.GetInt(HourKey), minute = Prefs.GetInt(MinuteKey), second = Prefs.GetInt(SecondKey);
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour < 0 || hour > 23 || minute < 0 || minute > 59 || second < 0 || second > 59)
            return false;
        stored = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return true;
    }

    // A part stored as text or a fraction reads as 0 through GetInt: it is unreadable, not zero.
    static bool IsInt(string key) => Prefs.GetInt(key, int.MinValue) != int.MinValue;
}
