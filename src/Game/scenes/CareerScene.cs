using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;
using Game.Career;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Adds the hero's career to a country scene: the job ladder, the hero and his work scenes in the city, the job
/// bar under him, the hero tab's content and the career popups.
/// </summary>
public static class CareerScene
{
    /// <summary>Canvas sort order of the career popups: over the panels and the tab bar.</summary>
    public const int PopupsSortOrder = 40;

    /// <summary>Gap between the hero's feet and the top of his job bar, in canvas units.</summary>
    public const float BarGap = 10f;

    /// <summary>Canvas y of the job bar's bottom edge at its largest, with the city unlifted.</summary>
    public static float BarLowest => FeetOnCanvas().Y + BarGap + JobBarView.Height * JobBarView.MaxScale;

    /// <summary>What was built, for wiring: the game loop's career seam, the diamond counter, the genetics.</summary>
    public sealed record Parts(Character Hero, NewCareerPopup NewCareer, JobInfo Info, HeroAnimation Animation, JobBar Bar);

    /// <param name="worldRoot">A world object at the origin; the hero, his curtain and the fog go under it.</param>
    /// <param name="canvas">The country's interface canvas, with the tab bar.</param>
    /// <param name="cityOverlay">Where the job bar goes: over the city, under the panels.</param>
    /// <param name="heroPanel">The hero tab's panel; its content goes below the 54-unit header.</param>
    public static Parts Build(GameHost host, CareerContent content, GameObject worldRoot, GameObject canvas, GameObject cityOverlay, GameObject heroPanel)
    {
        var ladder = host.World.CreateRoot("JobComponents");
        for (var i = 0; i < content.Jobs.Count; i++)
        {
            AddJob(ladder, content.Jobs[i]);
        }

        var hero = host.World.CreateRoot("Character").AddComponent<Character>();
        hero.jobComponents = ladder;
        hero.MAX_LVL = content.Jobs.Count - 1;
        var animation = HeroStage.Build(worldRoot, content.Jobs);
        hero.anim = animation;
        var bar = JobBarView.Build(cityOverlay, FeetOnCanvas() + new Vector2(0f, BarGap));
        hero.jobBar = bar;

        var popups = UiFactory.Canvas(host, "CareerPopups", PopupsSortOrder);
        var info = CareerPopupsView.BuildJobInfo(popups);
        var newCareer = CareerPopupsView.BuildNewCareer(popups);
        HeroPanelView.Build(heroPanel, hero, info, canvas.Find("TabBar/Tab0"));
        return new Parts(hero, newCareer, info, animation, bar);
    }

    /// <summary>Where the hero's feet are on the canvas (the world camera is centred on the canvas).</summary>
    public static Vector2 FeetOnCanvas()
    {
        var ppu = Canvas.ReferenceWidth / Camera2D.DefaultWidth;
        return new Vector2(Canvas.ReferenceWidth / 2f + HeroStage.Feet.X * ppu, Canvas.ReferenceHeight / 2f - HeroStage.Feet.Y * ppu);
    }

    private static void AddJob(GameObject ladder, JobEntry entry)
    {
        var job = ladder.AddComponent<JobComponent>();
        job.jobName = entry.Title;
        job.portrait = HeroFigure.Portrait(HeroOutfits.Get(entry.Portrait));
        job.revenue = entry.Salary;
        job.tokenRevenue = entry.Tokens;
        job.description = entry.Description;
        job.prestigePrice = entry.PrestigePrice;
        var count = Math.Max(1, entry.Bonuses.Count);
        job.bonus = new JobBonusType[count];
        job.type = new Economy.BussinesType[count];
        job.bussinesNumber = new int[count];
        job.factor = new float[count];
        for (var i = 0; i < entry.Bonuses.Count; i++)
        {
            var bonus = entry.Bonuses[i];
            job.bonus[i] = bonus.Kind;
            job.type[i] = bonus.Type;
            job.bussinesNumber[i] = Math.Max(0, bonus.Number);
            job.factor[i] = bonus.Factor;
        }
        if (entry.Bonuses.Count == 0)
        {
            // A job without bonuses still shows its first entry: "none".
            job.factor[0] = 1f;
        }
    }
}
