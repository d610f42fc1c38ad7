using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// Regenerates the player's energy while it is below the maximum: one point per 60 s of play time. The moment the
/// current countdown started is kept in the preferences (local time, one int per date part), so the countdown goes
/// on across restarts; however long the player was away, the first frame back grants a single point.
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

    static int Energy
    {
        get => PlayerData.Instance.Energy;
        set => PlayerData.Instance.Energy = value;
    }

    /// <summary>
    /// The stored start of the countdown. With none stored (a first start) it is now, and the energy is filled to
    /// the maximum. Writing it stores the six parts and flushes the preferences.
    /// </summary>
    public DateTime LastRecordTime
    {
        get
        {
            if (Prefs.GetInt(YearKey) == 0)
            {
                LastRecordTime = DeviceClock.Now;
                Energy = MaxEnergy;
                PlayerData.Instance.Save();
                return lastRecordTime;
            }
            if (TryReadStored(out var stored))
            {
                lastRecordTime = stored;
                return lastRecordTime;
            }
            // Hand-edited or damaged parts: count from now rather than refuse to start; the energy stays as it is.
            Log.Warning("the stored energy time "
                + Prefs.GetInt(YearKey) + "-" + Prefs.GetInt(MonthKey) + "-" + Prefs.GetInt(DayKey) + " "
                + Prefs.GetInt(HourKey) + ":" + Prefs.GetInt(MinuteKey) + ":" + Prefs.GetInt(SecondKey)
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

    public void SetNextAddTime()
    {
        if (Energy < MaxEnergy) nextAddTime = lastRecordTime.AddSeconds(GetOneEnergyTime);
    }

    public void HandleDaoJiShi()
    {
        if (Energy < MaxEnergy)
        {
            daoJiShiTiming = (nextAddTime - DeviceClock.Now).TotalSeconds;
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

    static bool TryReadStored(out DateTime stored)
    {
        stored = default;
        int year = Prefs.GetInt(YearKey), month = Prefs.GetInt(MonthKey), day = Prefs.GetInt(DayKey);
        int hour = Prefs.GetInt(HourKey), minute = Prefs.GetInt(MinuteKey), second = Prefs.GetInt(SecondKey);
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour < 0 || hour > 23 || minute < 0 || minute > 59 || second < 0 || second > 59)
            return false;
        stored = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified);
        return true;
    }
}
