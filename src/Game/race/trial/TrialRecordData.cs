namespace Hookline.Game;

// The plain records of the time trial records file, one per course key. Field order is the stored member order.

/// <summary>
/// One course's records: the best time in hundredths (0: never finished), the best place (1 = first; 0 when the
/// course had no rivals), the best medal (<see cref="Medal"/> as an integer), the number of finishes, and the
/// five fastest finishes, fastest first.
/// </summary>
[Serializable]
public class TrialRecordData
{
    public int BestTime;
    public int BestPlace;
    public int Medal;
    public int Finishes;
    public TrialTimeData[] TopTimes = Array.Empty<TrialTimeData>();
}

/// <summary>A finish of the top five: its time in hundredths and its day ("yyyy-MM-dd").</summary>
[Serializable]
public class TrialTimeData
{
    public int Time;
    public string Date = "";
}
