using Engine.Diagnostics;

namespace Game.Ads.Sdk;

/// <summary>Answers the game on worker threads after a delay; nothing a callback throws gets out of the worker.</summary>
internal sealed class SdkWorker(ISdkTimer timer)
{
    public void After(double seconds, Action action) =>
        timer.After(TimeSpan.FromSeconds(seconds), () => Guarded(action));

    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            // A real SDK's thread would die with the app; the stand-in logs and goes on.
            Log.Error("Ads SDK callback failed: " + e);
        }
    }
}
