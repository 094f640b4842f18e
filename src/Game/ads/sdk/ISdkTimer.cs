namespace Game.Ads.Sdk;

/// <summary>Runs an action on a worker thread once a delay of real time has passed.</summary>
public interface ISdkTimer
{
    void After(TimeSpan delay, Action action);
}
