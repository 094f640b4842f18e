using Engine.Graphics;

namespace Game.Career;

/// <summary>
/// How one work scene is drawn and moves, in scene units (a <see cref="WorkScenes.Width"/> x
/// <see cref="WorkScenes.Height"/> box, y down, the floor at <see cref="WorkScenes.Floor"/>).
/// </summary>
/// <param name="HeroX">Where the hero stands.</param>
/// <param name="ArmFrom">The working arm's angle at rest, in degrees counter-clockwise from pointing right.</param>
/// <param name="ArmTo">The arm's angle halfway through the motion.</param>
/// <param name="Period">Seconds of one motion at speed 1.</param>
/// <param name="Back">Props behind the hero.</param>
/// <param name="Front">Props in front of him (a desk hides his legs), under his working arm.</param>
/// <param name="Tool">What the working hand holds, drawn in the arm's box (see <see cref="HeroFigure.Arm"/>).</param>
/// <param name="Extra">A prop with a motion of its own, over everything else.</param>
public sealed record WorkScene(
    float HeroX,
    bool Seated,
    float ArmFrom,
    float ArmTo,
    float Period,
    Action<VectorSprite> Back,
    Action<VectorSprite> Front,
    Action<VectorSprite> Tool,
    SceneExtra? Extra = null);
