using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Game.Career;
using Game.Events;
using Game.Events.OldGuy;
using Game.Presentation;

namespace Game.Scenes;

/// <summary>
/// Adds the side events to a country scene: the birds with their parcels, the old guy who shoots them down, the
/// genetics lab with the button that opens it, and the television; the hero reads his branch of the genetics.
/// </summary>
public static class EventsScene
{
    /// <summary>Where the button that opens the genetics lab sits on the canvas: the city's top left, under the income chips.</summary>
    public static readonly Rect GeneticsButtonRect = new(8, 226, 88, 90);

    /// <summary>What was built, for wiring and tests.</summary>
    public sealed record Parts(BirdControler Birds, GeneticsView.Parts Genetics, DogTvControler Television, OldGuyController? OldGuy);

    /// <param name="city">A world object at the origin for what stands in the street.</param>
    /// <param name="canvas">The country's interface canvas.</param>
    /// <param name="hero">The hero, when the scene has one.</param>
    /// <param name="withOldGuy">Whether the old guy sits in the city and shoots the birds down.</param>
    /// <exception cref="Core.ContentError">The genetics content is missing or malformed.</exception>
    public static Parts Build(GameHost host, GameObject city, GameObject canvas, Camera2D camera, Character? hero, bool withOldGuy)
    {
        // The television's label first, so the parcels' boards draw over it.
        var television = TelevisionView.Build(host, canvas, camera, CityBackdrop.StreetY);
        var birds = BirdsView.Build(host, city, canvas, camera, CityBackdrop.StreetY);
        var oldGuy = withOldGuy ? OldGuyView.Build(host, CityBackdrop.StreetY) : null;
        birds.oldGuy = oldGuy;
        var genetics = GeneticsView.Build(host, GeneticsContentLoader.Game);
        GeneticsView.BuildOpenButton(canvas, GeneticsButtonRect, genetics);
        if (hero is not null)
        {
            hero.heroBranch = genetics.Genetics;
        }
        return new Parts(birds, genetics, television, oldGuy);
    }
}
