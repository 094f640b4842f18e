/*
 * Tests small UI components on a bare canvas, and the height of a business list in the country
 * scene. The component tests pass Custom a callback that builds the objects and stores them in
 * captured locals, then run at least one frame before reading them. The list test opens the whole
 * scene on seeded data and compares the revealed rows and the height, first at start and then with
 * plenty of gold.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Presentation;

/// <summary>The small pieces the panels and menus are made of, and the travel panel.</summary>
public class PanelPiecesTests
{
    private static GameFixture Custom(Action<GameObject> build)
    {
        var fixture = new GameFixture().OpenCustom("Pieces", host => build(UiFactory.Canvas(host, "Canvas")));
        return fixture;
    }

    /// <summary>
    /// Each picture is a separate object, so Assert.Same can tell them apart. ToArray matters: a
    /// lazy sequence would make new sprites each time it is read.
    /// </summary>
    private static VectorSprite[] Pictures(int count) => Enumerable.Range(0, count).Select(_ => new VectorSprite(10, 10)).ToArray();

    [Fact]
    public void ASpriteAnimationAtTwelveFramesASecondAveragesTwelvePicturesASecondAndRepeats()
    {
        ImageAnimationSprite? animation = null;
        var pictures = Pictures(5);
        var fixture = Custom(canvas =>
        {
            var go = UiFactory.Node(canvas, "Blink", 0, 0, 50, 50);
            go.AddComponent<Image>();
            animation = go.AddComponent<ImageAnimationSprite>();
            animation.sprites = pictures;
        });
        fixture.Headless.Step();
        // Nothing in this test sets the speed, so twelve pictures a second is the component's
        // default.
        Assert.Equal(1f / 12f, animation!.changeTime);
        var image = animation.GameObject.GetComponent<Image>()!;
        Assert.Same(pictures[0], image.Sprite);

        var steps = 0;
        var shown = animation.curSprite;
        // At 60 frames a second this is ten seconds, in which 120 pictures are due. A count of 119
        // also passes, for a last change that rounding pushes past the end.
        for (var frame = 0; frame < 600; frame++)
        {
            fixture.Headless.Step();
            if (animation.curSprite != shown)
            {
                // The next picture must be the direct successor, so none is skipped, and the last
                // wraps to the first: (4 + 1) % 5 = 0.
                Assert.Equal((shown + 1) % pictures.Length, animation.curSprite);
                Assert.Same(pictures[animation.curSprite], image.Sprite);
                shown = animation.curSprite;
                steps++;
            }
        }
        Assert.InRange(steps, 119, 120);
    }

    [Fact]
    public void ASpriteAnimationStepsAtMostOnePictureAFrameHoweverLongTheFrame()
    {
        ImageAnimationSprite? animation = null;
        var fixture = Custom(canvas =>
        {
            var go = UiFactory.Node(canvas, "Blink", 0, 0, 50, 50);
            go.AddComponent<Image>();
            animation = go.AddComponent<ImageAnimationSprite>();
            animation.sprites = Pictures(5);
        });
        fixture.Headless.Step();

        for (var frame = 1; frame <= 7; frame++)
        {
            // 0.3 seconds cover more than three picture times of 1/12 second, yet the animation
            // moves on by one: frame 4 shows picture 4, frame 5 picture 0 and frame 7 picture 2.
            fixture.Headless.Step(0.3f);
            Assert.Equal(frame % 5, animation!.curSprite);
        }
    }

    [Fact]
    public void TheRelayForwardsAnAnimationEventToItsReceiverWithItsNumber()
    {
        Receiver? receiver = null;
        AnimationEventBroker? relay = null;
        var fixture = Custom(canvas =>
        {
            receiver = UiFactory.Node(canvas, "Receiver", 0, 0, 10, 10).AddComponent<Receiver>();
            var go = UiFactory.Node(canvas, "Player", 0, 0, 10, 10);
            // The event sits at the very end of the clip, at 0.2 seconds, and the 0.3 seconds run
            // below go past it.
            go.AddComponent<Animator>().AddState(new AnimationClip("play", 0.2f).AddEvent(0.2f, "end"));
            relay = go.AddComponent<AnimationEventBroker>();
            relay.receiver = receiver;
            relay.numeration = 7;
        });

        fixture.Headless.RunSeconds(0.3f);

        // One entry holding 7 shows both that the event arrived once and that the relay's number
        // came with it.
        Assert.Equal([7], receiver!.Heard);
        relay!.receiver = null;
        // Without a receiver the call must pass quietly; the earlier entry stays the only one.
        relay.onEvent();
        Assert.Single(receiver.Heard);
    }

    [Fact]
    public void InvokeButtonPressesItsButtonAsATapWould()
    {
        Button? button = null;
        InvokeButton? invoker = null;
        var fixture = Custom(canvas =>
        {
            button = UiFactory.Panel(canvas, "Target", new Rect(0, 0, 50, 50), Color.White).GameObject.AddComponent<Button>();
            invoker = UiFactory.Node(canvas, "Second", 60, 0, 50, 50).AddComponent<InvokeButton>();
            invoker.button = button;
        });
        fixture.Headless.Step();
        var clicks = 0;
        button!.Clicked += () => clicks++;

        invoker!.invoke();
        // A button that is not interactable ignores the press, as it would a tap, so the second
        // invoke leaves the count at 1.
        button.Interactable = false;
        invoker.invoke();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheProgressSetterFillsTheBarOnItsOwnObject()
    {
        ProgresSetter? setter = null;
        var fixture = Custom(canvas =>
        {
            var bar = UiFactory.Panel(canvas, "Bar", new Rect(0, 0, 100, 10), Color.White);
            setter = bar.GameObject.AddComponent<ProgresSetter>();
        });
        fixture.Headless.Step();

        setter!.setProgres(0.4f);

        Assert.Equal(0.4f, setter.GameObject.GetComponent<Image>()!.FillAmount);
        // Progress above 1 is held at a full bar: 3 reads back as 1.
        setter.setProgres(3f);
        Assert.Equal(1f, setter.rt!.FillAmount);
    }

    /// <summary>
    /// Each entry holds the last owned row, the last revealed row and the list height. The first
    /// comes to 412 + 490 = 902 and the third to 412 + 1102.5 = 1514.5.
    /// </summary>
    public static TheoryData<int, int, float> RevealedRows => new()
    {
        // Rows 0 to 3 owned: 0 to 4 shown.
        { 3, 4, 412f + 4 * 122.5f },
        // Row 0 is always shown; owning only it reveals nothing more at start.
        { 0, 0, 412f },
        // Row 8 owned reveals row 9, the last one.
        { 8, 9, 412f + 9 * 122.5f },
    };

    [Theory]
    [MemberData(nameof(RevealedRows))]
    public void ABusinessListIsItsStartHeightPlusOneRowSpacingPerRevealedRow(int lastOwned, int unlocked, float height)
    {
        var fixture = new GameFixture();
        // lastOwned is an index, so 3 stores four rows. The store is filled before the country
        // opens, as the rows revealed at start depend on it.
        for (var k = 0; k <= lastOwned; k++)
        {
            fixture.Store.SetInt("GOODincomeObject" + k, 1);
        }
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithAds = false, WithHero = false, WithProgression = false });
        var controller = parts.Menu.Controller;
        // The full start height; the scene uses a shorter one so a short list does not scroll.
        controller.startContentH = new DownPanelControler().startContentH;
        Assert.Equal(412f, controller.startContentH);
        // The list gets its height in this frame, so the start height has to be set before it.
        fixture.Headless.Step();

        Assert.Equal(unlocked, controller.unlocked[0]);
        Assert.Equal(height, controller.contents[0].SizeDelta.Y);

        Wallet.totalGold = new IdleFloat(1f, 90);
        // In the longest case the list goes from row 0 to row 9, nine reveals that must fit in
        // these twelve frames. The case that starts at 9 must stay there.
        fixture.Headless.RunFrames(12);
        Assert.Equal(9, controller.unlocked[0]);
        Assert.Equal(412f + 9 * 122.5f, controller.contents[0].SizeDelta.Y);
    }

    /// <summary>
    /// Keeps the number of each event it hears, so a test can check both how many came and which
    /// relay sent them.
    /// </summary>
    private sealed class Receiver : Component, IAnimationEventBroker
    {
        public List<int> Heard { get; } = new();

        public void onAnimationEvent(AnimationEventBroker aeb) => Heard.Add(aeb.numeration);
    }
}
