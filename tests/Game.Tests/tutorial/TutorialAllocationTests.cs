using Engine.Storage;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Tutorial;

public sealed class TutorialAllocationTests
{
    /// <summary>Bytes a country allocates over six seconds of a running challenge, after a warm-up.</summary>
    private static long Allocated(bool tutorial)
    {
        var store = new MemoryPreferenceStore();
        // The hero challenge: its pointer is shown and bobs all the while.
        store.SetInt(TutorialWorld.MissionKey, 2);
        var fixture = new GameFixture(store);
        fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithTutorial = tutorial, WithAds = false });
        fixture.Headless.Render = false;
        fixture.Headless.RunSeconds(3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Headless.RunSeconds(6f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_running_challenge_with_its_pointer_bobbing_adds_no_allocation_frame_by_frame()
    {
        var without = Allocated(tutorial: false);
        var with = Allocated(tutorial: true);

        Assert.Equal(without, with);
    }
}
