namespace Korvel;

/// <summary>A desk's save record: the money its pile and its desk stack hold, in bills worth 1.</summary>
public class WorkerSaveData
{
    public int moneyCount;
}
