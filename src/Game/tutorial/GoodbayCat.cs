namespace Game.Tutorial;

/// <summary>The guide cat that closes the tutorial after the last mission.</summary>
public sealed class GoodbayCat : WelcomeCat
{
    public void endTutorial() => TutorialManager.Instance?.finishTutorial();

    protected override void onHidden() => endTutorial();
}
