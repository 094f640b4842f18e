using Engine.Scenes;
using Game.Tests.Support;
using Game.Tutorial;
using Game.Ui;

namespace Game.Tests.Tutorial;

/// <summary>
/// A bare scene for the tutorial's parts on their own: a canvas with a tab-like target for pointers, fed by fakes
/// instead of the game's businesses, hero, popups and menu.
/// </summary>
internal sealed class MissionBench
{
    public MissionBench(Action<MissionBench, GameObject> build)
    {
        Fixture = new GameFixture().OpenCustom("Bench", host =>
        {
            var canvas = UiFactory.Canvas(host, "Canvas");
            Target = UiFactory.Node(canvas, "Target", 100, 900, 96, 80);
            UiFactory.Node(Target, "Icon", 28, 8, 40, 40);
            build(this, canvas);
        });
        Fixture.Headless.Step();
    }

    public GameFixture Fixture { get; }

    public GameObject Target { get; private set; } = null!;

    public FakeBusinesses Businesses { get; } = new();

    public FakeHero Hero { get; } = new();

    public FakePopup Popup { get; } = new();

    public FakeTabs Tabs { get; } = new();

    /// <summary>A pointer at <see cref="Target"/> watching tab <paramref name="nr"/>.</summary>
    public TutorialPointer Pointer(GameObject canvas, PointerType type, int nr = 2) =>
        PointerView.Build(canvas, "Pointer", () => Target, null, new PointerAim(0.5f, 0.1f, Down: true), type, nr, Tabs);
}
