/*
 * Drives a host without a window: starts it on the first scene, steps it until it asks to quit or
 * the frame count runs out, then quits it and returns 0. Without a frame count, each step covers
 * the measured time since the last one and the loop sleeps to hold its pace; with one, the step
 * length is constant.
 */
using System.Diagnostics;
using Engine.Hosting;

namespace App;

/// <summary>Runs the game without a window at real time, or a fixed number of frames as fast as possible.</summary>
public static class HeadlessRunner
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(GameHost host, string firstScene, int? frames)
    {
        host.Start(firstScene);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        for (var frame = 0; !host.QuitRequested && (frames is null || frame < frames); frame++)
        {
            if (frames is null)
            {
                var now = clock.Elapsed;
                host.Step((float)(now - last).TotalSeconds);
                last = now;
                // Only what the step left of the frame is slept: 5 ms of work leaves about 11.7
                // ms, 20 ms leaves a negative wait and no sleep.
                var wait = TimeSpan.FromSeconds(FrameSeconds) - (clock.Elapsed - now);
                if (wait > TimeSpan.Zero)
                {
#pragma warning disable RS0030 // Real-time pacing of the headless game, the window's frame cap.
                    Thread.Sleep(wait);
#pragma warning restore RS0030
                }
            }
            else
            {
                host.Step(FrameSeconds);
            }
        }
        host.Quit();
        return 0;
    }
}
